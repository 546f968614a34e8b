namespace Jibworks.Engine.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size.</summary>
    Tiled,

    /// <summary>Only <see cref="Image.FillAmount"/> of the rectangle shows (bars and progress).</summary>
    Filled,
}
