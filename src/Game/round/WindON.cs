using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Round;

/// <summary>Sets the hub's wind to 1 and shows the wind display each time its object is shown; the wind a <see cref="NoWind"/> kept is not brought back.</summary>
public sealed class WindON : Behaviour
{
    /// <summary>The hub's object (scene data).</summary>
    public GameObject? HitPlane;

    /// <summary>The wind display group.</summary>
    public GameObject? WindParent;

    /// <summary>Runs at the first showing as at every later one.</summary>
    protected override void OnEnabled()
    {
        if (ShotHub.On(HitPlane) is { } hub) hub.wind = 1f;
        WindParent?.SwitchOn();
    }
}
