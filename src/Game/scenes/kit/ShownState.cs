using Golf.Platform.Core;

namespace Golf.Game.Scenes.Kit;

/// <summary>Which of some objects were switched on when it was taken, to be put back as they were after a while in which they were hidden and shown.</summary>
public sealed class ShownState
{
    private readonly (GameObject Object, bool On)[] _states;

    private ShownState((GameObject, bool)[] states) => _states = states;

    /// <summary>The on or off state of each object given (missing ones are passed over).</summary>
    public static ShownState Of(params GameObject?[] objects) =>
        new(objects.OfType<GameObject>().Select(shown => (shown, shown.IsOn)).ToArray());

    /// <summary>Switches each object back on or off as it was when the state was taken.</summary>
    public void Restore()
    {
        foreach ((GameObject shown, bool on) in _states) shown.Switch(on);
    }
}
