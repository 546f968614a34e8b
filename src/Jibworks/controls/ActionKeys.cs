using Jibworks.Engine.Serialization;

namespace Jibworks.Controls;

/// <summary>One action's two keys as the "Controls" record keeps them: names, so the record reads as it says.</summary>
[Serializable]
public sealed class ActionKeys
{
    [SerializeField] private string _action = "";
    [SerializeField] private string _primary = "";
    [SerializeField] private string _secondary = "";

    public ActionKeys() { }

    public ActionKeys(string action, string primary, string secondary)
    {
        _action = action;
        _primary = primary;
        _secondary = secondary;
    }

    public string Action => _action ?? "";

    public string Primary => _primary ?? "";

    public string Secondary => _secondary ?? "";
}
