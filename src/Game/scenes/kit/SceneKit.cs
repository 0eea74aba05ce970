using System.Numerics;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes.Kit;

/// <summary>
/// What every scene builder makes its objects from: named objects placed under a parent, drawn shapes,
/// text plates and overlays, sound holders, and pointer buttons with their faces and handlers. Each call
/// makes its objects in the order given, so names that repeat in a scene resolve as they are built.
/// </summary>
public sealed class SceneKit
{
    /// <summary>A kit for building into one game instance.</summary>
    public SceneKit(GameContext context) => Context = context;

    /// <summary>The game instance the objects are made in.</summary>
    public GameContext Context { get; }

    /// <summary>An empty object under parent (at the scene root when null), at a local position and turn when given.</summary>
    public GameObject Add(GameObject? parent, string name, Vector3? at = null, Quaternion? turn = null)
    {
        var created = new GameObject(Context, name, parent?.Transform);
        if (at is { } position) created.Transform.LocalPosition = position;
        if (turn is { } rotation) created.Transform.LocalRotation = rotation;
        return created;
    }

    /// <summary>Draws mesh on target in one colour, see-through when asked or when the colour is; returns target.</summary>
    public static GameObject Visual(GameObject target, Mesh mesh, Colour colour, bool transparent = false)
    {
        target.Add(new MeshRenderer { Mesh = mesh, Material = new Material(colour) { Transparent = transparent || colour.A < 1f } });
        return target;
    }

    /// <summary>A solid box of size metres, drawn in one colour (see-through when the colour is), centred at a local position under parent.</summary>
    public GameObject Solid(GameObject parent, string name, Vector3 at, Vector3 size, Colour colour)
    {
        var part = Add(parent, name, at);
        part.Add(new BoxCollider { Size = size });
        // A see-through box drawn with the solid ones would hide the see-through plates behind it, which come later.
        part.Add(new MeshRenderer { Mesh = Shapes.Box(size), Material = new Material(colour) { Transparent = colour.A < 1f } });
        return part;
    }

    /// <summary>A text plate of size metres, read by a viewer looking along its parent's forward axis.</summary>
    public GameObject Text(GameObject parent, string name, string text, Vector3 at, Vector2 size, PlateStyle style)
    {
        var plate = Add(parent, name, at);
        Plate(plate, text, size, style);
        return plate;
    }

    /// <summary>Puts a text plate of size metres on target itself; returns the plate's panel.</summary>
    public static TextPanel Plate(GameObject target, string text, Vector2 size, PlateStyle style) =>
        target.Add(new TextPanel { Text = text, Colour = style.Ink, Background = style.Background, LineHeight = style.LineHeight, Size = size });

    /// <summary>A text written over the view (under parent, at the scene root when null), anchored at anchor (fractions of the view's width and height from the top left; its lines' middle, and their centre or the side alignment says), lineHeight pixels tall at 720 lines.</summary>
    public GameObject Overlay(GameObject? parent, string name, string text, Vector2 anchor, float lineHeight, TextAlignment alignment = TextAlignment.Centre)
    {
        var holder = Add(parent, name);
        holder.Add(new ScreenText { Text = text, LineHeight = lineHeight, Anchor = anchor, Alignment = alignment });
        return holder;
    }

    /// <summary>An object carrying an audio source with clip, in group when given.</summary>
    public GameObject Sound(GameObject? parent, string name, AudioClip clip, MixerGroup? group = null)
    {
        var holder = Add(parent, name);
        holder.Add(new AudioSource { Clip = clip, Group = group });
        return holder;
    }

    /// <summary>The menu's hover and select sounds, <c>PlaySoundHighLight</c> and <c>PlaySoundSelect</c>, under parent.</summary>
    public (GameObject Highlight, GameObject Select) MenuSounds(GameObject? parent, GameSounds sounds, MixerGroup? group = null) =>
        (Sound(parent, "PlaySoundHighLight", sounds.MenuHighlight, group), Sound(parent, "PlaySoundSelect", sounds.MenuSelect, group));

    /// <summary>Makes target catch the pointer: a box of catchSize metres and a pointer target; returns the target.</summary>
    public static PointerTarget Clickable(GameObject target, Vector3 catchSize, bool trigger = true)
    {
        target.Add(new BoxCollider { IsTrigger = trigger, Size = catchSize });
        return target.Add(new PointerTarget());
    }

    /// <summary>A button without faces: an object at a local position that catches the pointer over size metres, as style builds its box.</summary>
    public GameObject Button(GameObject parent, string name, Vector3 at, Vector2 size, ButtonStyle style)
    {
        var button = Add(parent, name, at);
        Clickable(button, new Vector3(size, style.Depth), style.Trigger);
        return button;
    }

    /// <summary>One face of a button: a plate of size metres with the label, lit or plain as style draws it, shown or hidden.</summary>
    public GameObject Face(GameObject button, string name, string label, Vector2 size, ButtonStyle style, bool lit, bool shown = true)
    {
        GameObject face = Text(button, name, label, new Vector3(0f, 0f, lit ? style.LitLift : 0f), size, style.Face(lit));
        face.Switch(shown);
        return face;
    }

    /// <summary>A button with both faces bearing the label: the lit face named litName (hidden), then the plain face named plainName (shown).</summary>
    public ButtonParts Button(GameObject parent, string name, string litName, string plainName, string label, Vector3 at, Vector2 size, ButtonStyle style)
    {
        GameObject button = Button(parent, name, at, size, style);
        GameObject lit = Face(button, litName, label, size, style, lit: true, shown: false);
        GameObject plain = Face(button, plainName, label, size, style, lit: false);
        return new ButtonParts(button, lit, plain);
    }

    /// <summary>Binds a button's three handlers to its pointer target: the pointer coming onto it, leaving it and clicking it; a button without one of them passes null.</summary>
    public static void Bind(GameObject button, Action? highlight, Action? highlightOff, Action? pressed)
    {
        PointerTarget target = button.GetComponent<PointerTarget>()
            ?? throw new InvalidOperationException($"{button.Name} has no pointer target: make it with the kit's Button or Clickable.");
        target.Entered += highlight;
        target.Exited += highlightOff;
        target.Clicked += pressed;
    }
}
