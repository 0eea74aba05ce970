using Golf.Game.Rig.Quality;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// A cloud that sails across the sky with the hole's wind and loops: it heads for <see cref="EndPos"/> in a wind from
/// the positive side, for <see cref="StartPos"/> in a wind from the negative side, faster the stronger the wind, and
/// a volume tagged <c>Cloud</c> (at the end) or <c>CloudR</c> (at the start) sends it back to the other end. Removed
/// on the first-generation headset.
/// </summary>
public sealed class CloudScript : Behaviour
{
    /// <summary>The end it heads for in direction 2.</summary>
    public GameObject? EndPos;

    /// <summary>The end it heads for in direction 1.</summary>
    public GameObject? StartPos;

    /// <summary>Speed now, m/s.</summary>
    public float CloudSpeed = 1f;

    /// <summary>The scene's shot hub object, for the wind.</summary>
    public GameObject? HitPlane;

    /// <summary>Seconds between wind checks.</summary>
    public float intervalCloud = 5f;

    /// <summary>1 towards <see cref="StartPos"/>, 2 towards <see cref="EndPos"/>.</summary>
    public int CloudDirection = 1;

    /// <summary>1 when the wind is due to be checked.</summary>
    public float TimeToCheckWind = 1f;

    /// <summary>Speed in a calm, m/s.</summary>
    public float OriginalCloudSpeed = 10f;

    private BallHit? _hub;

    protected override void OnEnabled()
    {
        intervalCloud = Context.SceneryRandom.Range(1, 3);
        CloudSpeed = OriginalCloudSpeed = Context.SceneryRandom.Range(4, 7);
        // A wait ended by a hiding would leave the check waiting for good.
        TimeToCheckWind = 1f;
        if (HeadsetModelTest.IsFirstGeneration(Context)) GameObject.SwitchOff();
    }

    protected override void OnStarted() => _hub = ShotHub.On(HitPlane);

    protected override void OnFrame()
    {
        if (TimeToCheckWind == 1f)
        {
            TimeToCheckWind = 0f;
            StartSequence(CheckWind());
        }
        GameObject? target = CloudDirection == 2 ? EndPos : StartPos;
        if (target is not null) Transform.Position = Vectors.MoveTowards(Transform.Position, target.Transform.Position, Context.Clock.DeltaTime * CloudSpeed);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == "Cloud" && CloudDirection == 2 && StartPos is not null) Transform.Position = StartPos.Transform.Position;
        else if (other.Tag == "CloudR" && CloudDirection == 1 && EndPos is not null) Transform.Position = EndPos.Transform.Position;
    }

    private IEnumerator<Wait> CheckWind()
    {
        float wind = _hub?.wind ?? 0f;
        CloudSpeed = OriginalCloudSpeed + MathF.Abs(wind);
        CloudDirection = wind < 0f ? 1 : 2;
        yield return Wait.Seconds(intervalCloud);
        TimeToCheckWind = 1f;
    }
}
