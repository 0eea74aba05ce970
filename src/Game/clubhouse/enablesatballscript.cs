using Golf.Platform.Core;

namespace Golf.Game.Clubhouse;

// The scenes know the behaviour by this all-lower-case name.
#pragma warning disable CS8981
/// <summary>Shows the satellite view's marker <see cref="SatBall"/> each time its own object is shown.</summary>
public sealed class enablesatballscript : Behaviour
{
    /// <summary>The marker in the satellite view.</summary>
    [Golf.Platform.Scenes.WiredTo("SatPlayer")] public GameObject? SatBall;

    protected override void OnEnabled() => SatBall?.SwitchOn();
}
