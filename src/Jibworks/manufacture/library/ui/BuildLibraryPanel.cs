using Jibworks.Core.Config;
using Jibworks.Engine.Composition;
using Jibworks.Engine.Input;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Ui;
using Jibworks.Ui;
using Jibworks.Ui.Kit;

namespace Jibworks.Manufacture.Library.Ui;

/// <summary>
/// The Builds panel: the name box (typed into as soon as the panel opens; the name a build gets when none is typed
/// stands dim in it while it is empty),
/// Save as, the kept builds five at a time (the arrows or the mouse wheel page through more), Load, Rename and
/// Delete for the picked one, and the share code's Copy and Paste. It stands over the parts list, which is put
/// away while it is open. What the library says goes to the message panel.
/// </summary>
public sealed class BuildLibraryPanel : DlgView
{
    public sealed record Parts(TextField Name, Text Hint, Button SaveAs, BuildLibraryRow[] Rows, Text EmptyTxt, Button Up, Button Down,
        Button Load, Button Rename, Button Delete, Button Copy, Button Paste);

    private Parts _parts = null!;
    private BuildLibraryModel _library = null!;
    private DiContainer _container = null!;
    private int _first;
    private int _picked = -1;

    public void Author(Parts parts) => _parts = parts;

    public TextField NameField => _parts.Name;

    /// <summary>The picked slot, or −1.</summary>
    public int Picked => _picked;

    public void Construct(BuildLibraryModel library, DiContainer container)
    {
        _library = library;
        _container = container;
        var p = _parts;
        p.SaveAs.OnClick += SaveAs;
        p.Name.OnSubmitText += _ => SaveAs();
        p.Name.OnValueChanged += _ => ShowHint();
        for (int i = 0; i < p.Rows.Length; i++)
        {
            int row = i;
            p.Rows[i].Button.OnClick += () => Pick(_first + row);
        }
        p.Up.OnClick += () => Page(-1);
        p.Down.OnClick += () => Page(1);
        p.Load.OnClick += () => _library.Load(_picked);
        p.Rename.OnClick += () =>
        {
            if (_library.Rename(_picked, p.Name.Value)) p.Name.Value = _library.Slots[_picked].Name;
        };
        p.Delete.OnClick += AskDelete;
        p.Copy.OnClick += () => _library.CopyCode(PlatformServices.Clipboard);
        p.Paste.OnClick += () => _library.Paste(PlatformServices.Clipboard);
        _library.OnChanged += Refresh;
        Refresh();
    }

    public override void Show(bool force)
    {
        bool wasOpen = IsOpened;
        base.Show(force);
        if (wasOpen) return;
        // The panel stands where the parts list is: the list waits underneath, out of sight, until it closes.
        ShowPartsList(false);
        _picked = -1;
        _parts.Name.Value = "";
        _parts.Name.BeginEdit();
        Refresh();
    }

    public override void Hide(bool force)
    {
        _parts.Name.EndEdit(submit: false);
        if (IsOpened || force) ShowPartsList(true);
        base.Hide(force);
    }

    private void ShowPartsList(bool shown)
    {
        if (_container?.TryResolve<Jibworks.Dad.Ui.CranePartDadItemsListUi>() is { } list) list.SceneObject.SetActive(shown);
    }

    protected override void OnDestroy()
    {
        if (_library != null) _library.OnChanged -= Refresh;
    }

    protected override void Update()
    {
        float wheel = Input.WheelDelta;
        if (wheel == 0 || !IsOpened || _library.Slots.Count <= _parts.Rows.Length) return;
        var list = _parts.Rows[0].Root.Transform.Parent?.SceneObject.GetComponent<Engine.Ui.RectTransform>();
        if (list != null && list.ContainsScreenPoint(Input.PointerPosition)) Page(wheel > 0 ? -1 : 1);
    }

    public void Pick(int slot)
    {
        if (slot < 0 || slot >= _library.Slots.Count) return;
        _picked = slot;
        _parts.Name.Value = _library.Slots[slot].Name;
        Refresh();
    }

    private void SaveAs()
    {
        string name = _parts.Name.Value;
        if (!_library.SaveAs(name)) return;
        int at = _library.IndexOf(BuildLibraryModel.CleanName(name) ?? "");
        _picked = at >= 0 ? at : _library.Slots.Count - 1;
        _parts.Name.Value = _library.Slots[_picked].Name;
        ShowPicked();
        Refresh();
    }

    private void AskDelete()
    {
        if (_picked < 0 || _picked >= _library.Slots.Count) return;
        int slot = _picked;
        string name = _library.Slots[slot].Name;
        _container.Resolve<DeleteBuildDlg>().Ask(name, () =>
        {
            if (slot >= _library.Slots.Count || _library.Slots[slot].Name != name) return;
            _library.Delete(slot);
            _picked = -1;
            _parts.Name.Value = "";
            Refresh();
        });
    }

    private void Page(int direction)
    {
        _first = Math.Clamp(_first + direction * _parts.Rows.Length, 0, MaxFirst());
        Refresh();
    }

    private void ShowPicked()
    {
        if (_picked < 0) return;
        int rows = _parts.Rows.Length;
        if (_picked < _first || _picked >= _first + rows) _first = Math.Clamp(_picked / rows * rows, 0, MaxFirst());
    }

    private int MaxFirst()
    {
        int rows = _parts.Rows.Length;
        return Math.Max(0, (_library.Slots.Count - 1) / rows * rows);
    }

    private void Refresh()
    {
        var p = _parts;
        var slots = _library.Slots;
        if (_picked >= slots.Count) _picked = -1;
        _first = Math.Clamp(_first, 0, MaxFirst());
        for (int i = 0; i < p.Rows.Length; i++)
        {
            int slot = _first + i;
            if (slot < slots.Count)
                p.Rows[i].Show(slots[slot].Name, ConfigModel.Money.FormatMoney0(_library.WorthOf(slot)), slot == _picked);
            else p.Rows[i].Hide();
        }
        p.EmptyTxt.SceneObject.SetActive(slots.Count == 0);
        bool more = slots.Count > p.Rows.Length;
        p.Up.SceneObject.SetActive(more);
        p.Down.SceneObject.SetActive(more);
        ShowArrow(p.Up, _first > 0);
        ShowArrow(p.Down, _first + p.Rows.Length < slots.Count);
        ShowHint();
        bool picked = _picked >= 0;
        ShowEnabled(p.Load, picked);
        ShowEnabled(p.Rename, picked);
        ShowEnabled(p.Delete, picked);
    }

    /// <summary>The name Save as gives when none is typed, shown while the box is empty.</summary>
    private void ShowHint()
    {
        var hint = _parts.Hint;
        bool empty = _parts.Name.Value.Length == 0;
        hint.Enabled = empty;
        if (empty) hint.Value = _library.SuggestedName();
    }

    private static readonly Engine.Rendering.Color Faded = new(1, 1, 1, 0.45f);

    // Teal while there is more that way, faded white at the end, as the parts list's arrows are.
    private static readonly Engine.Rendering.Color MoreThatWay = Engine.Rendering.Color.FromHex("#3ec1c9");

    private static void ShowEnabled(Button button, bool enabled)
    {
        button.Interactable = enabled;
        if (button.SceneObject.Find("Label")?.GetComponent<Text>() is { } label) label.Color = enabled ? UiKit.TextDark : UiKit.TextDark.WithAlpha(0.45f);
        if (button.SceneObject.Find("Icon")?.GetComponent<Engine.Ui.Image>() is { } icon) icon.Color = enabled ? Engine.Rendering.Color.White : Faded;
    }

    private static void ShowArrow(Button arrow, bool more)
    {
        arrow.Interactable = more;
        if (arrow.TargetGraphic is { } face) face.Color = more ? MoreThatWay : Faded;
    }
}
