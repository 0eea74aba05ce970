using Golf.Game.Rig.Quality;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

/// <summary>Shows the outdoor decorations, except on the first-generation headset and in online play.</summary>
public sealed class DecorationsOffScript : Behaviour
{
    /// <summary>The folder of decorations.</summary>
    public GameObject? DecorationFolder;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        DecorationFolder?.Switch(!HeadsetModelTest.IsFirstGeneration(Context));
        if (StoredKeys.OnlineMultiPlayer.Get(Context.Prefs) == 1) DecorationFolder?.SwitchOff();
    }
}
