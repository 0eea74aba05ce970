using System.Numerics;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>The pieces the rig's in-world menus are made of: text plates, pointer buttons with a lit and a plain plate, and the hover and select sounds.</summary>
internal sealed class MenuPanels
{
    private static readonly Colour Plain = Colour.FromBytes(24, 36, 48, 210);
    private static readonly Colour Lit = Colour.FromBytes(40, 120, 170, 230);

    private readonly GameContext _context;

    /// <summary>Menus for one game instance.</summary>
    public MenuPanels(GameContext context) => _context = context;

    /// <summary>An empty object under parent (at the scene root when null) at a local position.</summary>
    public GameObject Add(GameObject? parent, string name, Vector3 at = default)
    {
        var created = new GameObject(_context, name, parent?.Transform);
        created.Transform.LocalPosition = at;
        return created;
    }

    /// <summary>A text plate, read by a viewer looking along its parent's forward axis.</summary>
    public GameObject Text(GameObject parent, string name, string text, Vector3 at, Vector2 size, float lineHeight = 0.06f, bool lit = false)
    {
        var plate = Add(parent, name, at);
        plate.Add(new TextPanel { Text = text, Colour = Colour.White, Background = lit ? Lit : Plain, LineHeight = lineHeight, Size = size });
        return plate;
    }

    /// <summary>
    /// A pointer button: a thin collider with a pointer target bound to the three handlers, and two
    /// plates with the same label, the lit one hidden. Returns the button and its plates.
    /// </summary>
    public (GameObject Button, GameObject On, GameObject Off) Button(GameObject parent, string name, string onName, string offName, string label, Vector3 at, Vector2 size,
        Action enter, Action exit, Action click)
    {
        var button = Add(parent, name, at);
        button.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(size.X, size.Y, 0.02f) });
        PointerTarget target = button.Add(new PointerTarget());
        target.Entered += enter;
        target.Exited += exit;
        target.Clicked += click;
        GameObject on = Text(button, onName, label, Vector3.Zero, size, lit: true);
        GameObject off = Text(button, offName, label, Vector3.Zero, size);
        on.SwitchOff();
        return (button, on, off);
    }

    /// <summary>The hover and select sounds, on two objects under parent.</summary>
    public (GameObject Highlight, GameObject Select) Sounds(GameObject parent, GameSounds sounds)
    {
        var highlight = Add(parent, "PlaySoundHighLight");
        highlight.Add(new AudioSource { Clip = sounds.MenuHighlight, Group = AudioSystem.Of(_context).Effects });
        var select = Add(parent, "PlaySoundSelect");
        select.Add(new AudioSource { Clip = sounds.MenuSelect, Group = AudioSystem.Of(_context).Effects });
        return (highlight, select);
    }
}
