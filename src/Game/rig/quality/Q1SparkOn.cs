using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>Scenery only for the first-generation headset: its object hides itself on later ones.</summary>
public sealed class Q1SparkOn : Behaviour
{
    protected override void OnEnabled()
    {
        if (!HeadsetModelTest.IsFirstGeneration(Context)) GameObject.SwitchOff();
    }
}
