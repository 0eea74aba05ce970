using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;

namespace Golf.Game.Multiplayer;

/// <summary>
/// Stick walking of the jet pack, on an object with a footstep sound: every drawn frame, while the
/// <see cref="HBO_DetectGround"/> on <see cref="Ground"/> reads 0, the primary stick moves <see cref="ParentJetPack"/>
/// along <see cref="Capsule"/>'s forward and right axes at <see cref="walkspeed"/> (no forces), and the secondary stick
/// turns it at <see cref="turnspeed"/>.
/// </summary>
public sealed class HBA_CharacterController : Behaviour
{
    private const float WalkPast = 0.1f, SidePast = 0.3f, TurnPast = 0.1f;

    /// <summary>The object moved and turned.</summary>
    public GameObject? ParentJetPack;

    /// <summary>The object whose forward and right axes the walk follows.</summary>
    public GameObject? Capsule;

    /// <summary>The object carrying the contact flag.</summary>
    public GameObject? Ground;

    /// <summary>Walking speed, m/s.</summary>
    public float walkspeed = 7f;

    /// <summary>Turning speed, degrees per second.</summary>
    public float turnspeed = 25f;

    /// <summary>The secondary stick's sideways reading × 100.</summary>
    public float turnamount;

    protected override void OnFrame()
    {
        if (ParentJetPack is null || Capsule is null) return;
        HeadsetDevice headset = Context.Headset;
        AudioSource? sound = GameObject.GetComponent<AudioSource>();
        bool walks = Ground?.GetComponent<HBO_DetectGround>() is not { OnGround: not 0 };
        float step = Context.Clock.DeltaTime * walkspeed;
        System.Numerics.Vector2 stick = headset.PrimaryThumbstick;
        if (walks)
        {
            Transform parent = ParentJetPack.Transform, along = Capsule.Transform;
            bool moved = false;
            if (stick.Y > WalkPast) (parent.Position, moved) = (parent.Position + along.Forward * step, true);
            else if (stick.Y < -WalkPast) (parent.Position, moved) = (parent.Position - along.Forward * step, true);
            if (stick.X > SidePast) (parent.Position, moved) = (parent.Position + along.Right * step, true);
            else if (stick.X < -SidePast) (parent.Position, moved) = (parent.Position - along.Right * step, true);
            if (moved && sound is { IsPlaying: false }) sound.Play();
        }
        if ((stick == System.Numerics.Vector2.Zero || !walks) && sound is { IsPlaying: true }) sound.Stop();

        float turn = headset.SecondaryThumbstick.X;
        turnamount = turn * 100f;
        if (!walks) return;
        if (turn > TurnPast) ParentJetPack.Transform.Rotate(Vectors.Up, Context.Clock.DeltaTime * turnspeed);
        else if (turn < -TurnPast) ParentJetPack.Transform.Rotate(Vectors.Up, -Context.Clock.DeltaTime * turnspeed);
    }
}
