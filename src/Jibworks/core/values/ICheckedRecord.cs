namespace Jibworks.Core.Values;

/// <summary>A record that can tell, once read, whether what it holds makes sense (money a real amount, say).</summary>
public interface ICheckedRecord
{
    /// <summary>Null when the record can be used; otherwise why not. A record with a problem is kept aside whole.</summary>
    string? Problem();
}
