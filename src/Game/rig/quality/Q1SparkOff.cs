using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>Scenery that the first-generation headset goes without: its object hides itself there.</summary>
public sealed class Q1SparkOff : Behaviour
{
    protected override void OnEnabled()
    {
        if (HeadsetModelTest.IsFirstGeneration(Context)) GameObject.SwitchOff();
    }
}
