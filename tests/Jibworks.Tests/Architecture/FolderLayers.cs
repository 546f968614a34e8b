namespace Jibworks.Tests.Architecture;

/// <summary>
/// The game's folders (src/Jibworks/&lt;folder&gt;) in layers, bottom first. A folder may use any folder of a lower
/// layer and the folders of its own layer; a use upward must be declared below with its reason. A new folder joins
/// the layer it belongs to; a use that does not fit either moves the code or is declared here.
/// </summary>
internal static class FolderLayers
{
    public static readonly (string Name, string[] Folders)[] Layers =
    [
        ("base", ["core"]),
        ("records and input", ["storage", "controls"]),
        ("interface, feedback and progress", ["ui", "error", "sfx", "fx", "camera", "screenshots", "player"]),
        ("parts, contacts, ropes and springs (garage and crane)", ["grid", "dad", "contact", "creator", "rope", "spring", "hook"]),
        ("the crane in the level and what it carries", ["cranepart", "crane", "wheel", "caterpillar", "health", "cargo"]),
        ("the level world", ["ground", "stage", "background", "checkpoint", "collectable", "sign", "surface"]),
        ("the play scenes", ["manufacture", "construction"]),
        ("start-up and the wiring of scenes", ["app"]),
    ];

    /// <summary>Uses that go up a layer, each with why it is there for now.</summary>
    public static readonly (string From, string To, string Why)[] Declared =
    [
        ("camera", "grid", "the garage's camera keeps its view on the grid"),
        ("fx", "rope", "rope sparks implement the rope's own sparks interface"),
        ("fx", "ground", "wheel splashes take their look from the ground they hit"),
        ("fx", "stage", "the effects' preview scene lays out stage ground"),
        ("fx", "background", "the effects' preview scene has a background"),
        ("player", "stage", "the player record keeps each stage's statistics"),
        ("contact", "cranepart", "a contact in the level joins the bodies of two crane parts"),
        ("contact", "crane", "contacts in the level are made once the whole crane exists"),
        ("creator", "cranepart", "a rope's or spring's point in the level sits on a crane part"),
        ("spring", "cranepart", "a level spring hangs between two crane parts' bodies"),
        ("spring", "crane", "a spring's strength check belongs to its crane"),
        ("hook", "cranepart", "the hook lifts through its winch's lift model"),
        ("hook", "cargo", "the hook picks up cargo"),
        ("crane", "stage", "the crane starts at the stage's start point"),
    ];

    public static int LayerOf(string folder)
    {
        for (int i = 0; i < Layers.Length; i++)
            if (Array.IndexOf(Layers[i].Folders, folder) >= 0) return i;
        return -1;
    }
}
