/*
 * Builds a graph of folder uses from two sources: the C# source tree tells which top folder
 * declares each namespace, and the compiled assembly's metadata and IL tell which types use which.
 * Read walks every type definition, turns each handle it meets into the game's own types through
 * TypesOf and TypeSet, and keeps an edge when the two namespaces lie in different folders. Method
 * bodies are scanned by Tokens, which needs the operand size of each opcode to step from one
 * instruction to the next. Namespaces found in a second folder are collected in a static list on
 * the side.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Jibworks.Tests.Harness;

namespace Jibworks.Tests.Architecture;

/// <summary>
/// Which of the game's folders uses which, read from the compiled game: every type a type's signatures, attributes
/// and method bodies name, mapped to the folder its namespace is declared in (src/Jibworks/&lt;folder&gt;/…).
/// Unused usings do not count; only what the code really uses does.
/// </summary>
internal sealed class FolderGraph
{
    /// <summary>
    /// Operand bytes that follow each opcode, keyed by OpCode.Value; -1 marks switch, whose length
    /// depends on its own count.
    /// </summary>
    private static readonly Dictionary<short, int> OperandSizes = BuildOperandSizes();

    private FolderGraph(Dictionary<string, string> folderOfNamespace, Dictionary<(string From, string To), string> edges)
    {
        FolderOfNamespace = folderOfNamespace;
        Edges = edges;
    }

    /// <summary>Each game namespace and the top folder of src/Jibworks it is declared in.</summary>
    public IReadOnlyDictionary<string, string> FolderOfNamespace { get; }

    /// <summary>Every folder-to-folder use, with one example of it ("Type uses Type").</summary>
    public IReadOnlyDictionary<(string From, string To), string> Edges { get; }

    /// <summary>
    /// Several namespaces can share a folder, hence Distinct.
    /// </summary>
    public IEnumerable<string> Folders => FolderOfNamespace.Values.Distinct();

    /// <summary>Namespaces declared in more than one top folder (a folder must say which subsystem a type is in).</summary>
    public static List<string> SplitNamespaces { get; } = new();

    /// <summary>
    /// Needs both the source tree and the built game, since an assembly records namespaces but not
    /// folders. Each call also adds its findings to the static SplitNamespaces, which nothing here
    /// clears.
    /// </summary>
    public static FolderGraph Read()
    {
        var folderOfNamespace = ReadNamespaces(RepositoryFiles.Path("src", "Jibworks"));
        var assembly = typeof(Jibworks.App.Boot.JibworksGame).Assembly;
        // The PEReader owns the file stream, and the metadata reader works only while it is open.
        // The edges therefore keep plain strings, not handles.
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        var md = pe.GetMetadataReader();
        var edges = new Dictionary<(string, string), string>();

        foreach (var handle in md.TypeDefinitions)
        {
            var type = md.GetTypeDefinition(handle);
            string from = NamespaceOf(md, handle);
            // Types whose namespace is not declared in a mapped folder are left out as users; the
            // same test in Use leaves them out as targets.
            if (!TryFolder(folderOfNamespace, from, out var fromFolder)) continue;
            string fromName = FullName(md, handle);
            void Use(EntityHandle used)
            {
                foreach (var target in TypesOf(md, used))
                {
                    // A use within one folder is no edge.
                    if (!TryFolder(folderOfNamespace, NamespaceOf(md, target), out var toFolder) || toFolder == fromFolder) continue;
                    // TryAdd keeps the first example found for a pair of folders; later uses
                    // between the same two change nothing.
                    edges.TryAdd((fromFolder, toFolder), $"{fromName} uses {FullName(md, target)}");
                }
            }

            // Interfaces, for one, have no base type.
            if (!type.BaseType.IsNil) Use(type.BaseType);
            foreach (var i in type.GetInterfaceImplementations()) Use(md.GetInterfaceImplementation(i).Interface);
            void UseAll(TypeSet set)
            {
                foreach (var t in set) Use(t);
            }

            foreach (var f in type.GetFields()) UseAll(md.GetFieldDefinition(f).DecodeSignature(TypeSet.Provider, null));
            foreach (var a in type.GetCustomAttributes()) UseAttribute(md, a, Use);
            foreach (var m in type.GetMethods())
            {
                var method = md.GetMethodDefinition(m);
                var signature = method.DecodeSignature(TypeSet.Provider, null);
                UseAll(signature.ReturnType);
                foreach (var p in signature.ParameterTypes) UseAll(p);
                foreach (var a in method.GetCustomAttributes()) UseAttribute(md, a, Use);
                // An address of zero means there is no IL to read, as for abstract methods.
                if (method.RelativeVirtualAddress == 0) continue;
                var body = pe.GetMethodBody(method.RelativeVirtualAddress);
                // A body without local variables has no local signature to decode.
                if (!body.LocalSignature.IsNil)
                    foreach (var local in md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(TypeSet.Provider, null))
                        UseAll(local);
                // Calls and field accesses count as uses of the declaring type, so a type used
                // only inside a method is found here.
                foreach (var token in Tokens(body.GetILBytes()))
                    Use(MetadataTokens.EntityHandle(token));
            }
        }
        return new FolderGraph(folderOfNamespace, edges);
    }

    private static bool TryFolder(Dictionary<string, string> map, string ns, out string folder) =>
        map.TryGetValue(ns, out folder!);

    private static Dictionary<string, string> ReadNamespaces(string gameSource)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        // Finds file-scoped declarations, ending in a semicolon, that begin a line.
        var declared = new Regex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline);
        foreach (var file in Directory.EnumerateFiles(gameSource, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(gameSource, file).Replace('\\', '/');
            // Build folders are skipped, and so are files lying directly in src/Jibworks, which
            // belong to no folder.
            if (relative.StartsWith("bin/", StringComparison.Ordinal) || relative.StartsWith("obj/", StringComparison.Ordinal)
                || !relative.Contains('/')) continue;
            // The first path segment is the folder, however deep the file lies: "crane/parts/A.cs"
            // gives "crane".
            string folder = relative[..relative.IndexOf('/')];
            foreach (Match m in declared.Matches(File.ReadAllText(file)))
            {
                string ns = m.Groups[1].Value;
                // The folder met first keeps the namespace; a different one is only reported, once
                // for each declaration found there.
                if (map.TryGetValue(ns, out var other) && other != folder)
                    SplitNamespaces.Add($"{ns} is declared in {other}/ and in {folder}/");
                else
                    map[ns] = folder;
            }
        }
        return map;
    }

    // ---- metadata reading ----

    private static string NamespaceOf(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var outer = type.GetDeclaringType();
        // Metadata stores no namespace on a nested type, so the outermost type's namespace counts
        // for all types inside it.
        return outer.IsNil ? md.GetString(type.Namespace) : NamespaceOf(md, outer);
    }

    private static string FullName(MetadataReader md, TypeDefinitionHandle handle)
    {
        var type = md.GetTypeDefinition(handle);
        var outer = type.GetDeclaringType();
        string name = md.GetString(type.Name);
        // Outer types are joined with a plus: Inner in Outer in namespace N gives "N.Outer+Inner".
        return outer.IsNil ? $"{md.GetString(type.Namespace)}.{name}" : $"{FullName(md, outer)}+{name}";
    }

    /// <summary>The game's own types a handle stands for (a type, a member's declaring type, a generic's arguments).</summary>
    private static IEnumerable<TypeDefinitionHandle> TypesOf(MetadataReader md, EntityHandle handle)
    {
        // Kinds without a case yield nothing. That drops TypeReference, which names types of other
        // assemblies.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                yield return (TypeDefinitionHandle)handle;
                break;
            case HandleKind.FieldDefinition:
                yield return md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType();
                break;
            case HandleKind.MethodDefinition:
                yield return md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType();
                break;
            case HandleKind.MemberReference:
                // The parent may itself be a generic instantiation, so it goes through TypesOf
                // again: calling Add on a List of a game type yields that game type, although List
                // is foreign.
                var member = md.GetMemberReference((MemberReferenceHandle)handle);
                foreach (var t in TypesOf(md, member.Parent)) yield return t;
                break;
            case HandleKind.TypeSpecification:
                foreach (var t in md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(TypeSet.Provider, null))
                    yield return t;
                break;
            case HandleKind.MethodSpecification:
                // A call to a generic method counts the method's declaring type and its type
                // arguments alike.
                var spec = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                foreach (var t in TypesOf(md, spec.Method)) yield return t;
                foreach (var argument in spec.DecodeSignature(TypeSet.Provider, null))
                    foreach (var t in argument) yield return t;
                break;
        }
    }

    /// <summary>
    /// An attribute counts through the type that declares its constructor; the values passed to it
    /// are not looked at.
    /// </summary>
    private static void UseAttribute(MetadataReader md, CustomAttributeHandle handle, Action<EntityHandle> use) =>
        use(md.GetCustomAttribute(handle).Constructor);

    /// <summary>The metadata tokens an IL body names (calls, fields, types, tokens), skipping every other operand.</summary>
    private static IEnumerable<int> Tokens(byte[] il)
    {
        int i = 0;
        while (i < il.Length)
        {
            // Two-byte opcodes start with 0xFE. As a short they are negative, just as OpCode.Value
            // has them: ceq, bytes FE 01, becomes -511, and the next line then steps over two
            // bytes instead of one.
            short code = il[i] == 0xFE && i + 1 < il.Length ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += code > 0xFF || code < 0 ? 2 : 1;
            // With an unknown opcode the start of the next instruction is unknown too, so the scan
            // ends instead of reading operands as code.
            if (!OperandSizes.TryGetValue(code, out int size)) yield break;
            if (size == -1)
            {
                // switch: a count, then that many branch offsets.
                int n = BitConverter.ToInt32(il, i);
                // Three targets, for example, take 4 + 4 * 3 = 16 bytes.
                i += 4 + 4 * n;
                continue;
            }
            // Branch targets, integers, floats and strings also take four bytes, so the size alone
            // does not make an operand a type or member token.
            if (size == 4 && IsTokenOperand(code)) yield return BitConverter.ToInt32(il, i);
            i += size;
        }
    }

    /// <summary>
    /// String and signature operands are tokens as well but are left out: a string's token points
    /// into the string heap and cannot become an EntityHandle.
    /// </summary>
    private static readonly HashSet<short> TokenOpCodes = new(
        typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .Where(o => o.OperandType is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok
                or OperandType.InlineType)
            .Select(o => o.Value));

    private static bool IsTokenOperand(short code) => TokenOpCodes.Contains(code);

    private static Dictionary<short, int> BuildOperandSizes()
    {
        var sizes = new Dictionary<short, int>();
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (OpCode)field.GetValue(null)!;
            // The fallback of four covers long branches, 32-bit integers, single floats and all
            // kinds of token. A size wrong by one byte would put Tokens out of step for the rest
            // of a body.
            sizes[op.Value] = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => -1,
                _ => 4,
            };
        }
        return sizes;
    }
}
