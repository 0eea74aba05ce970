using System.Numerics;
using Golf.Game.Rig.Quality;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// A floating lantern that rises slowly and drifts with the hole's wind: each showing puts it back where it first
/// stood, sets it down on the ground below (where there is ground: with none below it stays where it is), and then
/// lets it rise at <see cref="UpSpeed"/> and drift along the world's forward axis with a tenth of the wind.
/// Removed on the first-generation headset.
/// </summary>
public sealed class LanternParentScript : Behaviour
{
    /// <summary>How far below the lantern the ground is looked for, metres.</summary>
    public const float GroundReach = 900f;

    /// <summary>The layers the ground below is looked for on.</summary>
    public int Mask = PhysicsWorld.AllLayers;

    /// <summary>Sideways drift, m/s against the world's forward axis.</summary>
    public float LeftRight;

    /// <summary>Rise, m/s.</summary>
    public float UpSpeed = 0.13f;

    /// <summary>The scene's shot hub object, for the wind.</summary>
    public GameObject? HitPlane;

    /// <summary>Frames between wind checks.</summary>
    public int interval = 58;

    /// <summary>1 once the drift follows the wind.</summary>
    public int CanCheck;

    /// <summary>1 keeps the drift out of the wind.</summary>
    public int DisableWind;

    /// <summary>Where the lantern first stood, world space.</summary>
    public Vector3 StartPos;

    /// <summary>1 once the lantern has started.</summary>
    public int FirstStart;

    private BallHit? _hub;

    protected override void OnEnabled()
    {
        if (HeadsetModelTest.IsFirstGeneration(Context))
        {
            GameObject.SwitchOff();
            return;
        }
        _hub ??= ShotHub.On(HitPlane);
        // The first showing comes before the start, which sets FirstStart.
        if (FirstStart == 0) StartPos = Transform.Position;
        Transform.Position = StartPos;
        StartSequence(SetDown());
        StartSequence(FollowWind());
    }

    protected override void OnStarted() => FirstStart = 1;

    protected override void OnFrame()
    {
        float dt = Context.Clock.DeltaTime;
        Transform.Translate(new Vector3(0f, UpSpeed * dt, -LeftRight * dt), Space.World);
        if (FramePhase.Runs(Context.Clock.FrameCount, interval, 57) && CanCheck == 1) LeftRight = Wind() * 0.1f;
    }

    private IEnumerator<Wait> SetDown()
    {
        yield return Wait.Seconds(Context.SceneryRandom.Range(0.1f, 0.2f));
        if (Context.Physics.Raycast(Transform.Position, -Transform.Up, out RaycastHit hit, GroundReach, Mask)) Transform.Position = hit.Point;
    }

    private IEnumerator<Wait> FollowWind()
    {
        yield return Wait.Seconds(1f);
        if (DisableWind != 0) yield break;
        LeftRight = Wind() * 0.1f;
        CanCheck = 1;
    }

    private float Wind() => _hub?.wind ?? 0f;
}
