using Golf.Game.Clubhouse;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Quality;

/// <summary>A water surface's switch: its wave generator is disabled on every headset, its texture scroller on the first-generation one.</summary>
public sealed class Q1WaterOffScript : Behaviour
{
    protected override void OnEnabled()
    {
        if (GameObject.GetComponent<WaveGen>() is { } waves) waves.Enabled = false;
        if (HeadsetModelTest.IsFirstGeneration(Context) && GameObject.GetComponent<TextureScroller>() is { } scroller) scroller.Enabled = false;
    }
}
