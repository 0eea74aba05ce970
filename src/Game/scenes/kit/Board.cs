using System.Numerics;
using System.Reflection;
using Golf.Platform.Core;

namespace Golf.Game.Scenes.Kit;

/// <summary>
/// A menu board laid out on the scene kit, one call per part: text plates, pages (boards of their own, shown or
/// hidden, under this one), buttons and rows of buttons. A button is made whole: its object with the box that
/// catches the pointer, its lit face (hidden) and plain face (shown) bearing the label, and the behaviour that
/// answers it, which goes on the button's object with its faces and the board's sounds filled in where its
/// fields are still empty and its handlers bound. Positions are local to the board's object, in metres; a
/// viewer reads the board looking along its forward axis.
/// </summary>
public sealed class Board
{
    /// <summary>A board on root, its buttons of style and buttonSize metres, with the menu's hover and select sounds.</summary>
    public Board(SceneKit kit, GameObject root, ButtonStyle style, Vector2 buttonSize, (GameObject Highlight, GameObject Select) sounds)
    {
        Kit = kit;
        Root = root;
        Style = style;
        ButtonSize = buttonSize;
        Sounds = sounds;
    }

    /// <summary>The kit the board's objects are made with.</summary>
    public SceneKit Kit { get; }

    /// <summary>The board's object: a page's, or the object the board was made on.</summary>
    public GameObject Root { get; }

    /// <summary>How the board's buttons look.</summary>
    public ButtonStyle Style { get; }

    /// <summary>The size of a button, in metres, unless a button says otherwise.</summary>
    public Vector2 ButtonSize { get; }

    /// <summary>The objects carrying the hover and the select sound, given to every button that has a field for them.</summary>
    public (GameObject Highlight, GameObject Select) Sounds { get; }

    /// <summary>A page: a board on a new object under this one, at a local position, hidden when shown is false (its behaviours then wake when it is first shown).</summary>
    public Board Page(string name, Vector3 at, bool shown = true)
    {
        GameObject page = Kit.Add(Root, name, at);
        page.Switch(shown);
        return new Board(Kit, page, Style, ButtonSize, Sounds);
    }

    /// <summary>A text plate of size metres in the plain face's look, or in style when given.</summary>
    public GameObject Text(string name, string text, Vector3 at, Vector2 size, PlateStyle? style = null) =>
        Kit.Text(Root, name, text, at, size, style ?? Style.Plain);

    /// <summary>A button at a local position whose handlers are bound as it says (it names none: a button only to look at, or one <see cref="Answer"/> gives a behaviour later).</summary>
    public ButtonParts Button(BoardButton button, Vector3 at)
    {
        ButtonParts parts = Kit.Button(Root, button.Object, button.Lit, button.Plain, button.Label, at, button.Size ?? ButtonSize, Style);
        if (button.Handlers is { } handlers) SceneKit.Bind(parts.Button, handlers.Enter, handlers.Exit, handlers.Click);
        return parts;
    }

    /// <summary>A button at a local position answered by behaviour, which goes on the button's object; see <see cref="BoardButton"/> for its names.</summary>
    public T Button<T>(BoardButton button, Vector3 at, T behaviour) where T : Behaviour =>
        Answer(Button(button with { Handlers = null }, at), behaviour, button.Name, button.Handlers);

    /// <summary>A button named name with label on its faces, at a local position, answered by behaviour.</summary>
    public T Button<T>(string name, string label, Vector3 at, T behaviour) where T : Behaviour => Button(new BoardButton(name, label), at, behaviour);

    /// <summary>
    /// Puts behaviour on a button made earlier (whose objects the behaviour's own fields needed): its faces and the
    /// board's sounds go into its fields that are still empty, the faces named with suffix first, and its handlers are
    /// bound, those given or else those found by name with suffix (see <see cref="ButtonHandlers.Of"/>).
    /// </summary>
    public T Answer<T>(ButtonParts button, T behaviour, string suffix = "", ButtonHandlers? handlers = null) where T : Behaviour
    {
        Fill(behaviour, suffix, button);
        button.Button.Add(behaviour);
        ButtonHandlers bound = handlers ?? ButtonHandlers.Of(behaviour, suffix);
        SceneKit.Bind(button.Button, bound.Enter, bound.Exit, bound.Click);
        return behaviour;
    }

    /// <summary>Puts a further behaviour on a button already made (a hover sound, a prompt) and binds the handlers given.</summary>
    public static T Also<T>(GameObject button, T behaviour, Func<T, ButtonHandlers> handlers) where T : Behaviour
    {
        button.Add(behaviour);
        ButtonHandlers bound = handlers(behaviour);
        SceneKit.Bind(button, bound.Enter, bound.Exit, bound.Click);
        return behaviour;
    }

    /// <summary>A row of buttons from first on, each one step further (a column when the step is vertical).</summary>
    public BoardRow Row(Vector3 first, Vector3 step) => new(this, first, step);

    // Face fields by the names the button classes give them: those named for the button first, then the family's.
    private void Fill(Behaviour behaviour, string suffix, ButtonParts parts)
    {
        Type type = behaviour.GetType();
        FillFirst(behaviour, type, parts.Lit, "ButtonON" + suffix, "HighLightON" + suffix, "ButtonON", "HighLightON");
        FillFirst(behaviour, type, parts.Plain, "ButtonOFF" + suffix, "HighLightOFF" + suffix, "ButtonOFF", "HighLightOFF");
        FillFirst(behaviour, type, Sounds.Highlight, "PlaySoundHighLight");
        FillFirst(behaviour, type, Sounds.Select, "PlaySoundSelect");
    }

    private static void FillFirst(Behaviour behaviour, Type type, GameObject value, params string[] fields)
    {
        foreach (string field in fields)
        {
            if (type.GetField(field, BindingFlags.Instance | BindingFlags.Public) is not { } found || found.FieldType != typeof(GameObject)) continue;
            if (found.GetValue(behaviour) is null) found.SetValue(behaviour, value);
            return;
        }
    }
}
