namespace Jibworks.Engine.Hosting.Automation;

/// <summary>Where a state dump reads the saved preference records from: every key with its stored text.</summary>
public interface IPreferenceReader
{
    IEnumerable<KeyValuePair<string, string>> ReadAll();
}
