using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Scenes;

/// <summary>
/// Where the hand menu hangs on the desktop and how its parts stand in it: the lower left of the view, clear of
/// the stroke board above it, a metre in front of the eyes, its open part drawn at a scale that keeps its letters
/// legible at 1280×720. Positions are in the menu's own metres, x right and y up as seen.
/// </summary>
internal static class HandMenuLayout
{
    /// <summary>Where the menu's origin appears, as fractions of the view from its top left.</summary>
    public static readonly Vector2 ViewPoint = new(0.245f, 0.755f);

    /// <summary>The layer of the menu's boxes: the pointer finds them, and the scene makes it touch no other layer, so the ball and the club pass through where the menu hangs.</summary>
    public const int Layer = 5;

    /// <summary>How far in front of the eyes the menu hangs, in metres.</summary>
    public const float Distance = 1f;

    /// <summary>The open part's scale.</summary>
    public const float Scale = 0.5f;

    /// <summary>The cube, in the menu's lower left corner (outside the open part, at its full size).</summary>
    public static readonly Vector3 Cube = new(-0.46f, -0.3f, 0f);

    /// <summary>The top of the column of page buttons, in the open part.</summary>
    public static readonly Vector3 PageColumn = new(-0.92f, 1.02f, 0f);

    /// <summary>The controls page, which shares the page area with the video screen: its parts stand below this.</summary>
    public static readonly Vector3 ControlsPage = new(0f, 1.17f, 0f);

    /// <summary>The controls page's column of toggles, at its right.</summary>
    public static readonly Vector3 RigToggles = new(0.7f, -0.35f, 0f);

    /// <summary>The swing-boost button on the options page, from the page's centre.</summary>
    public static readonly Vector3 BoostOnOptions = new(0.05f, -0.36f, 0f);

    /// <summary>Where the tutorial's pages stand: right of the menu, where the page area would hide the controls.</summary>
    public static readonly Vector3 Tutorial = new(1.5f, 0.77f, 0f);

    /// <summary>The round's row of buttons along the bottom (score, map, skip; after the last hole the way home).</summary>
    public static readonly Vector3 BottomRow = new(0f, -0.54f, 0f);

    /// <summary>Puts every box under root, hidden ones too, on the menu's <see cref="Layer"/>: the pointer finds them, the ball flies through.</summary>
    public static void PutOnLayer(GameObject root)
    {
        foreach (Collider box in root.GetComponentsInChildren<Collider>(includeHidden: true)) box.GameObject.Layer = Layer;
    }
}
