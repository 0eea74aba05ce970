using Golf.Platform.Core;
using Golf.Platform.Swing;

namespace Golf.Game.Scenes;

/// <summary>Plays a swing of the virtual club half a second after the club comes to rest at address, again and again.</summary>
public sealed class SwingDemoLoop : Behaviour
{
    private const float RestSeconds = 0.5f;
    private float _restingSince = -1f;

    /// <summary>The head speed of each swing, in m/s.</summary>
    public float HeadSpeed { get; set; } = 30f;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        VirtualClub club = Context.Headset.Club;
        if (club.Phase != SwingPhase.Address)
        {
            _restingSince = -1f;
            return;
        }
        if (_restingSince < 0f) _restingSince = Context.Clock.Time;
        if (Context.Clock.Time - _restingSince >= RestSeconds) club.Play(new SwingRequest(HeadSpeed, HoldTrigger: false));
    }
}
