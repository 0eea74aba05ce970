using System.Numerics;
using Golf.Game.Rig.Arcs;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// Clubhouse walking on the player rig, every frame: while teleporting is allowed, a held grip shows the club
/// hand's teleport arc and letting go moves the rig to where it points (noting whether that is outside), and
/// letting go of X or A brings the rig back to the desk; footsteps sound while a stick walks, allowed or not.
/// </summary>
public sealed class GolfCHWalkScript1 : Behaviour
{
    private const float StepThreshold = 0.2f;

    /// <summary>0: the arc teleport and the desk return work; any other value (1, the scene's, until the arrival ends): both are off.</summary>
    public int teleportenabled = 1;

    /// <summary>1 while a grip is held and the arc shows.</summary>
    public int canteleport;

    /// <summary>The club hand, 1 right, 2 left, copied from stored <c>VrController</c> when enabled (other values keep it).</summary>
    public int ControllerHand = 1;

    /// <summary>The teleport arcs of the right and the left hand.</summary>
    public GameObject? TeleportR, TeleportL;

    /// <summary>The rig the teleports move.</summary>
    public GameObject? XRPlayerController;

    /// <summary>Where the desk return puts the rig.</summary>
    public GameObject? MainDeskSpawnPoint;

    /// <summary>The object carrying the <see cref="ClubHouseAudioManagerScript"/>.</summary>
    public GameObject? ClubHouseAudioManager;

    /// <summary>1 after a teleport landed on a surface tagged "outside", 0 after one landed elsewhere.</summary>
    public int playerinout;

    /// <summary>The left and the right thumbstick of this frame.</summary>
    public Vector2 primaryTouchpad, primaryTouchpad2;

    /// <summary>Sets <see cref="teleportenabled"/> of the walk on this rig (0 allows teleporting, 1 forbids it); a rig without one is passed by.</summary>
    public static void SetTeleport(GameObject? rig, int value)
    {
        if (rig?.GetComponent<GolfCHWalkScript1>() is { } walk) walk.teleportenabled = value;
    }

    protected override void OnEnabled()
    {
        int stored = StoredKeys.VrController.Get(Context.Prefs);
        if (stored is 1 or 2) ControllerHand = stored;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        HeadsetDevice headset = Context.Headset;
        primaryTouchpad = headset.Left.Thumbstick;
        primaryTouchpad2 = headset.Right.Thumbstick;
        if (teleportenabled == 0)
        {
            if (headset.Left.Grip.Held || headset.Right.Grip.Held)
            {
                canteleport = 1;
                (ControllerHand == 1 ? TeleportR : TeleportL)?.SwitchOn();
            }
            else if (canteleport == 1)
            {
                canteleport = 0;
                GameObject? arc = ControllerHand == 2 ? TeleportL : TeleportR;
                if (arc?.GetComponent<ArcTarget_T1>() is { TeleportHit: 1, hit: { } landing })
                {
                    InsideOrOutside(landing);
                    if (XRPlayerController is not null) XRPlayerController.Transform.Position = landing.Point;
                }
                arc?.SwitchOff();
            }
            if ((headset.X.WentUp || headset.A.WentUp) && XRPlayerController is not null && MainDeskSpawnPoint is not null)
            {
                XRPlayerController.Transform.Position = MainDeskSpawnPoint.Transform.Position;
                XRPlayerController.Transform.Rotation = MainDeskSpawnPoint.Transform.Rotation;
            }
        }

        AudioSource? steps = GameObject.GetComponent<AudioSource>();
        if (steps is null) return;
        bool walking = MathF.Abs(primaryTouchpad.Y) > StepThreshold || MathF.Abs(primaryTouchpad2.Y) > StepThreshold;
        if (walking && !steps.IsPlaying) steps.Play();
        else if (!walking && steps.IsPlaying) steps.Stop();
    }

    // A landing outside makes the outdoor ambience the loud one, a landing back inside the music; the volumes stay as they are.
    private void InsideOrOutside(RaycastHit landing)
    {
        ClubHouseAudioManagerScript? manager = ClubHouseAudioManager?.GetComponent<ClubHouseAudioManagerScript>();
        bool outside = landing.GameObject.Tag == "outside";
        if (outside && playerinout != 1)
        {
            if (manager is not null) manager.AudioPlaying = ClubHouseAudioManagerScript.Outdoor;
            playerinout = 1;
        }
        else if (!outside && playerinout != 0)
        {
            if (manager is not null) manager.AudioPlaying = ClubHouseAudioManagerScript.Indoor;
            playerinout = 0;
        }
    }
}
