namespace Jibworks.Engine.Audio;

/// <summary>A loaded sound: its name (the file name without extension), length, and whatever the audio backend keeps for it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, object? handle = null)
    {
        Name = name;
        Length = length;
        Handle = handle;
    }

    public string Name { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length { get; }

    /// <summary>The backend's own object (a sound effect on the desktop); null when running silent.</summary>
    public object? Handle { get; }

    public override string ToString() => Name;
}
