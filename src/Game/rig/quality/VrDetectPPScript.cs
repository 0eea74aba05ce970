using Golf.Game.Clubhouse;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>A scenery switch: on the first-generation headset the reeds go and the three waters' wave generators are disabled.</summary>
public sealed class VrDetectPPScript : Behaviour
{
    /// <summary>The reeds.</summary>
    public GameObject? Reeds;

    /// <summary>The first water surface.</summary>
    public GameObject? Water1;

    /// <summary>The second water surface.</summary>
    public GameObject? Water2;

    /// <summary>The third water surface.</summary>
    public GameObject? Water3;

    protected override void OnEnabled()
    {
        if (!HeadsetModelTest.IsFirstGeneration(Context)) return;
        Reeds?.SwitchOff();
        foreach (GameObject? water in new[] { Water1, Water2, Water3 })
            if (water?.GetComponent<WaveGen>() is { } waves) waves.Enabled = false;
    }
}
