namespace Jibworks.Contact;

/// <summary>The welding glow new garage contacts show.</summary>
public interface IContactWeldFx
{
    /// <summary>True while the garage is loading a build: contacts that appear then do not weld.</summary>
    bool IsSuppressed { get; }

    IContactWeld? Weld(ContactController contact);
}

/// <summary>One running glow; stopping lets it fade rather than vanish.</summary>
public interface IContactWeld
{
    bool IsActive { get; }
    void Stop();
}
