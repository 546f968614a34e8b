using System.Globalization;
using System.Text;
using Jibworks.Core.Mvc;
using Jibworks.Dad;
using Jibworks.Engine.Platform;
using Jibworks.Error;
using Jibworks.Manufacture.History;
using Jibworks.Player;
using Jibworks.Storage;
using Jibworks.Storage.Share;

namespace Jibworks.Manufacture.Library;

/// <summary>
/// The build library beside the garage's own build: named builds the player keeps (save as, load, rename,
/// delete) and share codes (the current build copied to the clipboard, a code pasted from it). A build comes onto
/// the grid at its worth: the crane there is sold back and the new one paid for, refused with the money message
/// when that leaves the player short, and it is one step of the garage's history like any edit.
/// </summary>
public sealed class BuildLibraryModel : IModel
{
    public const int MaxSlots = 24;
    public const int MaxNameLength = 24;

    private static readonly IStorageManufactureLoadModel.LoadSettings Framed = new() { RepositionCamera = true };

    private readonly IBuildLibraryStore _store;
    private readonly StorageManufactoreSaveModel _save;
    private readonly StorageManufactureLoadModel _load;
    private readonly ManufactureClearRefundModel _live;
    private readonly BuildWorth _worth;
    private readonly PlayerModel _player;
    private readonly GlobalErrorsModel _errors;
    private readonly GarageGestures _gestures;
    private readonly BuildLimits _limits;
    private readonly List<BuildLibrarySlot> _slots;

    public BuildLibraryModel(IBuildLibraryStore store, StorageManufactoreSaveModel save, StorageManufactureLoadModel load,
        ManufactureClearRefundModel live, BuildWorth worth, PlayerModel player, GlobalErrorsModel errors, GarageGestures gestures,
        DadItemsStaticRepository templates)
    {
        _store = store;
        _save = save;
        _load = load;
        _live = live;
        _worth = worth;
        _player = player;
        _errors = errors;
        _gestures = gestures;
        _limits = new BuildLimits(templates);
        _slots = new List<BuildLibrarySlot>(store.Load().Slots);
    }

    /// <summary>Raised when a slot was added, replaced, renamed or deleted.</summary>
    public event Action? OnChanged;

    public IReadOnlyList<BuildLibrarySlot> Slots => _slots;

    /// <summary>What the slot's build costs to bring onto the grid (before the crane there is sold back).</summary>
    public float WorthOf(int slot) => _worth.Of(_slots[slot].Build);

    public int IndexOf(string name) => _slots.FindIndex(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The first "Crane n" not in the library yet.</summary>
    public string SuggestedName()
    {
        for (int n = _slots.Count + 1; ; n++)
        {
            string name = "Crane " + n.ToString(CultureInfo.InvariantCulture);
            if (IndexOf(name) < 0) return name;
        }
    }

    /// <summary>
    /// Keep the crane on the grid under <paramref name="name"/> (the suggested name when blank). A slot of that
    /// name already there takes the crane in its place; otherwise a new slot is added at the end.
    /// </summary>
    public bool SaveAs(string? name)
    {
        var build = _save.BuildData();
        if (build.Items.Length == 0)
        {
            _errors.Set(LibraryMessages.NothingToKeep);
            return false;
        }
        string clean = CleanName(name) ?? SuggestedName();
        int at = IndexOf(clean);
        if (at < 0 && _slots.Count >= MaxSlots)
        {
            _errors.Set(LibraryMessages.Full);
            return false;
        }
        if (at >= 0) _slots[at] = new BuildLibrarySlot { Name = _slots[at].Name, Build = build };
        else _slots.Add(new BuildLibrarySlot { Name = clean, Build = build });
        Store();
        _errors.Set(at >= 0 ? LibraryMessages.Replaced(_slots[at].Name) : LibraryMessages.Kept(clean));
        return true;
    }

    /// <summary>The slot's build onto the grid at its worth.</summary>
    public bool Load(int slot)
    {
        if (slot < 0 || slot >= _slots.Count) return false;
        if (!Swap(_slots[slot].Build)) return false;
        _errors.Set(LibraryMessages.Loaded(_slots[slot].Name));
        return true;
    }

    public bool Rename(int slot, string? name)
    {
        if (slot < 0 || slot >= _slots.Count) return false;
        string? clean = CleanName(name);
        if (clean == null || clean == _slots[slot].Name) return false;
        int other = IndexOf(clean);
        if (other >= 0 && other != slot)
        {
            _errors.Set(LibraryMessages.NameTaken);
            return false;
        }
        _slots[slot] = new BuildLibrarySlot { Name = clean, Build = _slots[slot].Build };
        Store();
        return true;
    }

    public bool Delete(int slot)
    {
        if (slot < 0 || slot >= _slots.Count) return false;
        string name = _slots[slot].Name;
        _slots.RemoveAt(slot);
        Store();
        _errors.Set(LibraryMessages.Deleted(name));
        return true;
    }

    /// <summary>The share code of the crane on the grid, or null when the grid is empty.</summary>
    public string? CurrentCode()
    {
        var build = _save.BuildData();
        return build.Items.Length == 0 ? null : ShareCode.Encode(build);
    }

    /// <summary>The crane on the grid as a share code on the clipboard.</summary>
    public bool CopyCode(IClipboard clipboard)
    {
        string? code = CurrentCode();
        if (code == null)
        {
            _errors.Set(LibraryMessages.NothingToShare);
            return false;
        }
        bool copied = clipboard.SetText(code);
        _errors.Set(copied ? LibraryMessages.CodeCopied : LibraryMessages.CopyRefused);
        return copied;
    }

    /// <summary>The share code on the clipboard onto the grid at its worth, or one line saying why not.</summary>
    public bool Paste(IClipboard clipboard) => PasteCode(clipboard.GetText());

    public bool PasteCode(string? text)
    {
        var reading = ShareCode.Decode(text, _limits);
        if (!reading.IsSound)
        {
            _errors.Set(reading.Problem!);
            return false;
        }
        if (!Swap(reading.Build!)) return false;
        _errors.Set(LibraryMessages.Pasted);
        return true;
    }

    /// <summary>
    /// A name as the library keeps it: no control characters, no blanks at either end, at most
    /// <see cref="MaxNameLength"/> letters (never cut inside one); null when nothing is left.
    /// </summary>
    public static string? CleanName(string? name)
    {
        if (name == null) return null;
        var text = new StringBuilder(name.Length);
        foreach (char c in name) text.Append(char.IsControl(c) ? ' ' : c);
        string trimmed = text.ToString().Trim();
        if (trimmed.Length == 0) return null;
        var letters = new StringInfo(trimmed);
        if (letters.LengthInTextElements > MaxNameLength) trimmed = letters.SubstringByTextElements(0, MaxNameLength).TrimEnd();
        return trimmed;
    }

    private bool Swap(DadSaveData target)
    {
        if (_gestures.IsDraggingPart) return false;
        float change = _live.Worth() - _worth.Of(target);
        if (change < 0 && !_player.IsMoneyEnought(-change - GarageHistory.MoneySlack))
        {
            _errors.Set(DadMessages.NotEnoughMoney);
            return false;
        }
        _gestures.DropHalfLaid();
        _save.SaveWithMoney(() =>
        {
            _load.ApplyBuild(target, Framed);
            if (change > 0) _player.AddMoney(change);
            else if (change < 0) _player.SubMoney(MathF.Min(-change, _player.Money));
        });
        return true;
    }

    private void Store()
    {
        _store.Save(new BuildLibraryRecord { Slots = _slots.ToArray() });
        OnChanged?.Invoke();
    }
}
