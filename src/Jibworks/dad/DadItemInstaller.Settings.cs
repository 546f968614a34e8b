using Jibworks.Storage;

namespace Jibworks.Dad;

public sealed partial class DadItemInstaller
{
    /// <summary>What a part is built from: its saved record.</summary>
    public sealed class Settings
    {
        public Settings(DadItem dadItem) => DadItem = dadItem;

        public DadItem DadItem;
    }
}
