namespace Jibworks.Engine.Input;

/// <summary>
/// What moves one named axis: up to <see cref="MaxKeys"/> keys toward each end and one stick direction. The keys
/// ease the axis in and out like a joystick; a stick pushed further than the keys take it wins. Bindings are kept in
/// fixed arrays, so reading an axis every frame allocates nothing.
/// </summary>
public sealed class AxisBinding
{
    public const int MaxKeys = 4;

    private readonly Key[] _negative = new Key[MaxKeys];
    private readonly Key[] _positive = new Key[MaxKeys];
    private readonly Key[] _defaultNegative;
    private readonly Key[] _defaultPositive;
    private readonly PadAxis _defaultStick;

    internal AxisBinding(string name, Key[] negative, Key[] positive, PadAxis stick)
    {
        Name = name;
        _defaultNegative = negative;
        _defaultPositive = positive;
        _defaultStick = stick;
        Restore();
    }

    public string Name { get; }

    public PadAxis Stick { get; set; }

    /// <summary>The eased key value in −1..1 (kept by the frame loop).</summary>
    internal float Smoothed { get; set; }

    /// <summary>The keys' eased value alone, without the stick.</summary>
    public float EasedKeys => Smoothed;

    /// <summary>Bind new keys; <see cref="Key.None"/> entries are skipped and keys past <see cref="MaxKeys"/> ignored.</summary>
    public void SetKeys(ReadOnlySpan<Key> negative, ReadOnlySpan<Key> positive)
    {
        Fill(_negative, negative);
        Fill(_positive, positive);
    }

    public bool IsNegativeKey(Key key) => key != Key.None && Array.IndexOf(_negative, key) >= 0;

    public bool IsPositiveKey(Key key) => key != Key.None && Array.IndexOf(_positive, key) >= 0;

    /// <summary>−1, 0 or 1 from the keys held now (both ends held cancel out).</summary>
    public float RawKeys()
    {
        float v = 0;
        if (AnyHeld(_positive)) v += 1;
        if (AnyHeld(_negative)) v -= 1;
        return v;
    }

    /// <summary>The stick's share along this axis now, 0 without a stick or a pad.</summary>
    public float StickValue() => Stick switch
    {
        PadAxis.LeftX => Input.Pad.LeftStick.X,
        PadAxis.LeftY => Input.Pad.LeftStick.Y,
        PadAxis.RightX => Input.Pad.RightStick.X,
        PadAxis.RightY => Input.Pad.RightStick.Y,
        _ => 0f,
    };

    /// <summary>Back to the engine's own keys and stick.</summary>
    public void Restore()
    {
        SetKeys(_defaultNegative, _defaultPositive);
        Stick = _defaultStick;
        Smoothed = 0;
    }

    private static bool AnyHeld(Key[] keys)
    {
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] != Key.None && Input.GetKey(keys[i])) return true;
        return false;
    }

    private static void Fill(Key[] into, ReadOnlySpan<Key> keys)
    {
        Array.Clear(into);
        int n = 0;
        foreach (var k in keys)
        {
            if (k == Key.None || n == into.Length) continue;
            into[n++] = k;
        }
    }
}
