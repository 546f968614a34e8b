/*
 * Reduces a metadata signature to the flat set of type definitions it mentions. The metadata
 * library's decoder calls SignatureProvider for each piece of a signature, inner pieces first, and
 * each answer is a TypeSet that the enclosing piece passes on or merges. FolderGraph hands
 * Provider to its DecodeSignature calls and enumerates the result.
 */
using System.Collections;
using System.Collections.Immutable;
using System.Reflection.Metadata;

namespace Jibworks.Tests.Architecture;

/// <summary>The game's own types a signature names (a generic instantiation names its arguments too).</summary>
internal sealed class TypeSet : IEnumerable<TypeDefinitionHandle>
{
    /// <summary>
    /// The provider holds no state, so one instance serves every decoding.
    /// </summary>
    public static readonly SignatureProvider Provider = new();

    private static readonly TypeSet Empty = new([]);

    private readonly TypeDefinitionHandle[] _types;

    private TypeSet(TypeDefinitionHandle[] types) => _types = types;

    public IEnumerator<TypeDefinitionHandle> GetEnumerator() => ((IEnumerable<TypeDefinitionHandle>)_types).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Merges the sets and drops repeats, so a type named twice in one signature is listed once.
    /// </summary>
    private static TypeSet Of(IEnumerable<TypeSet> sets) => new(sets.SelectMany(s => s._types).Distinct().ToArray());

    internal sealed class SignatureProvider : ISignatureTypeProvider<TypeSet, object?>
    {
        public TypeSet GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => new([handle]);
        /// <summary>
        /// A reference points to a type in another assembly, which is not the game's own and so
        /// adds nothing.
        /// </summary>
        public TypeSet GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => Empty;
        /// <summary>
        /// Decodes the nested signature with this same provider, so its parts are gathered by the
        /// same rules.
        /// </summary>
        public TypeSet GetTypeFromSpecification(MetadataReader reader, object? context, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, context);
        public TypeSet GetPrimitiveType(PrimitiveTypeCode typeCode) => Empty;
        /// <summary>
        /// For a Dictionary from string to a game type X, the dictionary and string give empty sets
        /// and X remains.
        /// </summary>
        public TypeSet GetGenericInstantiation(TypeSet genericType, ImmutableArray<TypeSet> typeArguments) => Of(typeArguments.Prepend(genericType));
        /// <summary>
        /// Arrays, references and pointers add no type of their own, so the element's set passes
        /// through unchanged.
        /// </summary>
        public TypeSet GetArrayType(TypeSet elementType, ArrayShape shape) => elementType;
        public TypeSet GetSZArrayType(TypeSet elementType) => elementType;
        public TypeSet GetByReferenceType(TypeSet elementType) => elementType;
        public TypeSet GetPointerType(TypeSet elementType) => elementType;
        public TypeSet GetPinnedType(TypeSet elementType) => elementType;
        /// <summary>
        /// The modifier is dropped; only the type it is attached to counts.
        /// </summary>
        public TypeSet GetModifiedType(TypeSet modifier, TypeSet unmodifiedType, bool isRequired) => unmodifiedType;
        /// <summary>
        /// A function pointer names its return type and its parameter types.
        /// </summary>
        public TypeSet GetFunctionPointerType(MethodSignature<TypeSet> signature) => Of(signature.ParameterTypes.Prepend(signature.ReturnType));
        /// <summary>
        /// A generic parameter is only a position, not a type. The context is not needed to resolve
        /// it, which is why callers can pass null; real arguments are counted where the generic is
        /// instantiated.
        /// </summary>
        public TypeSet GetGenericMethodParameter(object? genericContext, int index) => Empty;
        public TypeSet GetGenericTypeParameter(object? genericContext, int index) => Empty;
    }
}
