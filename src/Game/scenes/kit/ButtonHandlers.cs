using System.Reflection;
using Golf.Platform.Core;

namespace Golf.Game.Scenes.Kit;

/// <summary>The three handlers a button binds to its pointer target: the pointer coming onto it, leaving it, and clicking it; a button without one passes null.</summary>
public sealed record ButtonHandlers(Action? Enter, Action? Exit, Action? Click)
{
    // The handler names of the menu buttons' two families: lit, unlit, pressed.
    private static readonly (string Enter, string Exit, string Click)[] Families =
    {
        ("ButtonHighLight", "ButtonHighLightOFF", "ButtonPressed"),
        ("HighLight", "HighlightOFF", "Pressed"),
    };

    /// <summary>
    /// The handlers of a menu button's behaviour, found by name as a scene binds them: those of the family its class
    /// has (<c>ButtonHighLight</c>, <c>ButtonHighLightOFF</c>, <c>ButtonPressed</c>, or <c>HighLight</c>,
    /// <c>HighlightOFF</c>, <c>Pressed</c>), each with the suffix when the class has one of that name
    /// (<c>ButtonPressedCourse1</c>) and without it otherwise. Throws when the class has none of them.
    /// </summary>
    public static ButtonHandlers Of(Behaviour behaviour, string suffix)
    {
        Type type = behaviour.GetType();
        foreach ((string enter, string exit, string click) in Families)
        {
            var found = new ButtonHandlers(Find(behaviour, enter, suffix), Find(behaviour, exit, suffix), Find(behaviour, click, suffix));
            if (found.Enter is not null || found.Exit is not null || found.Click is not null) return found;
        }
        throw new InvalidOperationException($"{type.Name} has no button handlers (ButtonHighLight{suffix}, HighLight{suffix}, ButtonPressed{suffix}, Pressed{suffix} ...): give the button its handlers.");
    }

    private static Action? Find(Behaviour behaviour, string name, string suffix)
    {
        MethodInfo? method = Handler(behaviour.GetType(), name + suffix) ?? Handler(behaviour.GetType(), name);
        return method is null ? null : (Action)Delegate.CreateDelegate(typeof(Action), behaviour, method);
    }

    private static MethodInfo? Handler(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes) is { ReturnType: var returns } method && returns == typeof(void) ? method : null;
}
