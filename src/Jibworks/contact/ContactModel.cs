/*
 * Holds a garage contact's identity, read from its Settings, beside the one flag that changes:
 * whether the latest evaluation still found it. ContactItemController clears and sets that flag,
 * and drops contacts left without it.
 */
using Jibworks.Core.Mvc;
using Jibworks.Engine.Mathematics;

namespace Jibworks.Contact;

/// <summary>A contact is its description and the owning part's cell (and angle); re-evaluations confirm it.</summary>
public sealed class ContactModel : IModel, IEquatable<ContactModel>
{
    private readonly ContactInstaller.Settings _settings;
    /// <summary>
    /// Starts true so that a contact made during an evaluation is not swept at its end.
    /// </summary>
    private bool _confirmed = true;

    public ContactModel(ContactInstaller.Settings settings) => _settings = settings;

    public ContactInstaller.Settings Settings => _settings;
    public ContactDesc ContactDesc => _settings.ContactDesc;
    public Vector2Int CellPos => _settings.CellPos;
    public int Angle => _settings.Angle;
    public bool IsMirrored => _settings.IsMirrored;
    public bool Confirmed => _confirmed;

    public void SetConfirmed(bool confirmed) => _confirmed = confirmed;

    public bool Equals(ContactModel? other) =>
        other != null && ReferenceEquals(ContactDesc, other.ContactDesc) && CellPos == other.CellPos && Angle == other.Angle;

    public override bool Equals(object? obj) => obj is ContactModel other && Equals(other);

    /// <summary>
    /// Hashes the description by reference, as Equals compares it, so equal models share a hash.
    /// </summary>
    public override int GetHashCode() =>
        HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(ContactDesc), CellPos, Angle);
}
