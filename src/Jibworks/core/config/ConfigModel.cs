/*
 * Holds the game's tuning numbers, colours and switches as static fields grouped in nested
 * classes, plus two helpers that turn an amount of money into text. Nothing here changes at run
 * time: each field is set once by its class's initializer and then only read. Within a class,
 * initializers run from top to bottom, so a field computed from another must stand below it. The
 * fields are readonly rather than const, so they cannot serve as case labels, attribute arguments
 * or default parameter values.
 */
using System.Globalization;
using System.Numerics;
using Jibworks.Core.Values;
using Jibworks.Engine.Mathematics;
using Jibworks.Engine.Platform;
using Jibworks.Engine.Rendering;

namespace Jibworks.Core.Config;

/// <summary>Every tuning constant of the game, one nested class per area. Compiled in, never loaded.</summary>
public static class ConfigModel
{
    /// <summary>Developer mode: authored stage and screen, reduced cargo health, keyboard extras.</summary>
    public static readonly bool TEST_MODE = false;

    /// <summary>Recording mode: money topped up, every stage open, keyboard mirrored onto the joysticks.</summary>
    public static readonly bool CINEMATIC_MODE = false;

    /// <summary>When a joystick rests, the crane also reads the keyboard.</summary>
    public static readonly bool ALLOW_KEYBOARD_CONTROLS = true;

    /// <summary>
    /// Both values are taken from PlatformServices once, when this class is initialized, so a later
    /// change there does not reach them.
    /// </summary>
    public static class App
    {
        /// <summary>The store page of this application, opened by the rate button and shared by the share button.</summary>
        public static readonly string Url = "market://details?id=" + PlatformServices.ApplicationIdentifier;

        public static readonly string Name = PlatformServices.ProductName;
    }

    public static class Camera
    {
        public static readonly float ZoomSpeed = 6f;
        public static readonly float MoveSpeed = 0.5f;
        public static readonly float MoveDrag = 0.5f;
        public static readonly float MinZoom = 5f;
        public static readonly float MaxZoom = 12f;
        /// <summary>
        /// Lies between MinZoom and MaxZoom (5 to 12); keep it inside when moving either limit.
        /// </summary>
        public static readonly float DefZoom = 7f;
        public static readonly float DefZ = -10f;
        public static readonly float FollowZoomReact = 0.2f;
        public static readonly float FollowZoomDamping = 5f;
        public static readonly float FollowZoomDampDelay = 0.25f;
    }

    public static class Cargo
    {
        public static readonly MinMaxFloat GenerationStaticPadding = new(0.25f, 0.85f);
        public static readonly int GenerationOneTimeBatch = 5;
        public static readonly float HpTestReducer = 1f;
        public static readonly float ShattersDelayTime = 11f;
        public static readonly float ShattersFadeOutTime = 3f;
    }

    public static class Crane
    {
        public static readonly bool TestStaticGeneration = false;
        public static readonly float DefLiftForce = 200f;
        public static readonly float DefWheelFrequency = 10f;
    }

    public static class Door
    {
        public static readonly float OpenTime = 1f;
    }

    public static class Fx
    {
        public static class Weld
        {
            public static readonly float LiveTime = 2f;
            public static readonly int CirclesPerSecond = 2;
        }
    }

    public static class Grid
    {
        public static readonly Vector2Int Size = new(40, 30);
        public static readonly float CellSize = 1f;
        /// <summary>
        /// X and Y repeat CellSize as literals instead of deriving from it, so a new cell size has
        /// to be entered in both places.
        /// </summary>
        public static readonly Vector3 CellBound = new(1f, 1f, 0f);
        /// <summary>
        /// Must stay below CellBound: placed above it, it would be computed from a still zero
        /// vector. Now it gives (0.5, 0.5, 0).
        /// </summary>
        public static readonly Vector3 CellHalfBound = CellBound * 0.5f;
    }

    public static class Ground
    {
        public static readonly float BlinkTime = 0.5f;
        public static readonly Color BlinkColor = new(0f, 1f, 0f, 1f);
        public static readonly Color BlinkErrorColor = new(1f, 0f, 0f, 1f);
    }

    public static class Helthable
    {
        /// <summary>
        /// Seconds that ACollisionHurtable starts with as its grace period. A contact 1.5 s after
        /// Construct is ignored, one at 2 s counts; zero or less means no grace at all.
        /// </summary>
        public static readonly float DontHurtTime = 2f;
        public static readonly float CollisionHitDecreaser = 0.05f;
    }

    public static class Highlight
    {
        public static readonly Color HighlightColor = new(0f, 1f, 0f, 1f);
        public static readonly float HightlightBlinkTime = 1f;
        /// <summary>
        /// A literal of its own, not computed from HightlightBlinkTime, so the two have to be
        /// changed together to stay at one half.
        /// </summary>
        public static readonly float HightlightBlinkTimeHalf = 0.5f;
    }

    public static class MainMenu
    {
        public static readonly float AnimUiItemDuration = 0.5f;
        public static readonly bool AllStagesOpened = false;
    }

    public static class Manufacture
    {
        /// <summary>Squared pixels a press must travel before it becomes a drag (50 pixels).</summary>
        public static readonly float DragDiffSqr = 2500f;
    }

    public static class Money
    {
        public static readonly string Format0 = "F0";
        public static readonly string Format2 = "F2";
        public static readonly MinMaxFloat UiSizePriceRange = new(1f, 75f);
        public static readonly MinMaxFloat UiSizeRange = new(1f, 15f);

        /// <summary>
        /// Rounds to whole units without group separators, so 1234.6 gives "$1235". The sign
        /// follows the dollar mark: -5 gives "$-5" where the culture's minus is a hyphen.
        /// </summary>
        public static string FormatMoney0(float money) => "$" + money.ToString(Format0, CultureInfo.CurrentCulture);

        /// <summary>
        /// Keeps two decimals and takes the separator from the current culture: 3.5 reads "$3.50"
        /// or "$3,50". The text is for display, not for parsing back under another culture.
        /// </summary>
        public static string FormatMoney2(float money) => "$" + money.ToString(Format2, CultureInfo.CurrentCulture);
    }

    public static class Rope
    {
        public static readonly float DefSegmentLen = 0.5f;
        public static readonly float PickUpSegmentLen = 0.1f;
        public static readonly float PickUpLength = 0.75f;
        public static readonly float MinifiedMultiplier = 0.5f;
    }

    public static class Spring { }

    public static class Tutorial
    {
        public static readonly bool AlwaysTriggerFromStart = false;
        public static readonly bool EnbTutorial = true;
    }

    public static class Ui
    {
        public static readonly float DlgAnimTime = 0.5f;
        /// <summary>
        /// Channels are fractions of 255: this is 70, 198, 86, and Turquoise below is 18, 238, 238.
        /// </summary>
        public static readonly Color Green = new(0.2745098f, 0.7764707f, 0.3372549f, 1f);
        public static readonly Color WhiteSemiTransparent = new(1f, 1f, 1f, 0.2f);
        public static readonly Color Turquoise = new(0.07058824f, 0.9333334f, 0.9333334f, 1f);
        public static readonly Color Red = new(1f, 0f, 0f, 1f);

        public static class FlyingPrompt
        {
            public static readonly float FadeTime = 7f;
        }
    }
}
