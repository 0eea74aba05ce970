using Golf.Game.Shot;
using Golf.Platform.Core;

namespace Golf.Game.Rig.Extension;

/// <summary>An extension-menu button that works the arming sensor of the rig in use: the first shown putter sensor when the putter is in hand, else the first shown full-swing sensor.</summary>
public abstract class ShotArmingButton : DwellButton
{
    /// <summary>The full-swing sensors of the four club rigs.</summary>
    public GameObject? DIRECTIONHITRRH, DIRECTIONHITRLH, DIRECTIONHITLRH, DIRECTIONHITLLH;

    /// <summary>The putter sensors of the four club rigs.</summary>
    public GameObject? PUTTERDIRECTIONHITRRH, PUTTERDIRECTIONHITRLH, PUTTERDIRECTIONHITLRH, PUTTERDIRECTIONHITLLH;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The hub, or null.</summary>
    protected BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>What the button does to a putt sensor.</summary>
    protected abstract void Work(PutterHitScript putter);

    /// <summary>What the button does to a full-swing sensor.</summary>
    protected abstract void Work(ClubHitScript club);

    /// <inheritdoc />
    protected override void Act()
    {
        if (FirstShown(PUTTERDIRECTIONHITRRH, PUTTERDIRECTIONHITRLH, PUTTERDIRECTIONHITLRH, PUTTERDIRECTIONHITLLH) is { } putt)
        {
            if (putt.GetComponent<PutterHitScript>() is { } putter) Work(putter);
        }
        else if (FirstShown(DIRECTIONHITRRH, DIRECTIONHITRLH, DIRECTIONHITLRH, DIRECTIONHITLLH)?.GetComponent<ClubHitScript>() is { } club)
        {
            Work(club);
        }
    }

    private static GameObject? FirstShown(params GameObject?[] sensors)
    {
        foreach (GameObject? sensor in sensors)
            if (sensor is { IsShown: true }) return sensor;
        return null;
    }
}
