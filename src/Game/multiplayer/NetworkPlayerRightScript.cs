using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The older networked right hand (not spawned by the course hub), one copy on every client of the room. The owner's
/// copy is hidden from its owner (who sees the real club), draws the glove toward the local right hand and the club set
/// toward the local club set, and streams the club in use; every copy shows, each frame, the streamed club's model
/// when it is one of the four it has (driver, 3-wood, 3-iron, putter), and otherwise leaves the models as they are.
/// It neither mirrors nor dresses the club.
/// </summary>
public sealed class NetworkPlayerRightScript : Behaviour, IStreamed
{
    /// <summary>The networked glove and the club set under it (set in the template).</summary>
    public GameObject? rightHand, clubsRMulti;

    /// <summary>The four club models (set in the template).</summary>
    public GameObject? LocalGolfClubDriverRRH, LocalGolfClub3WoodRRH, LocalGolfClub3IronRRH, LocalGolfClubPutterRRH;

    /// <summary>How fast the owner's copy follows the local hand and club set (a lerp factor per second, clamped to 1).</summary>
    public float followspeed = 100f;

    /// <summary>Streamed: the club in use, 1..14.</summary>
    public int checkcluballowed;

    private NetworkObject? _networked;
    private GameObject?[] _models = [];

    /// <summary>The local right hand and club set, and the shot engine's object, found when the copy wakes.</summary>
    public GameObject? playerLocalHand { get; private set; }
    public GameObject? PlayerLocalClubs { get; private set; }
    public GameObject? HitPlane { get; private set; }

    private bool IsOwner => _networked is { IsMine: true };

    /// <inheritdoc />
    protected override void OnWoken()
    {
        _networked = GameObject.GetComponent<NetworkObject>();
        playerLocalHand = Context.Find("RightHandAnchor");
        PlayerLocalClubs = Context.Find("ClubsR");
        HitPlane = Context.Find("HitPlane");
        _models = [LocalGolfClubDriverRRH, LocalGolfClub3WoodRRH, LocalGolfClub3IronRRH, LocalGolfClubPutterRRH];
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (IsOwner)
        {
            rightHand?.SwitchOff();
            float seconds = Context.Clock.DeltaTime;
            if (rightHand is not null && playerLocalHand is not null) MultiClubPosScript.Follow(rightHand.Transform, playerLocalHand.Transform, followspeed, seconds);
            if (clubsRMulti is not null && PlayerLocalClubs is not null) MultiClubPosScript.Follow(clubsRMulti.Transform, PlayerLocalClubs.Transform, followspeed, seconds);
            if (ShotHub.On(HitPlane) is { } shot) checkcluballowed = shot.ClubUsed;
        }
        GameObject? shown = checkcluballowed switch
        {
            1 => LocalGolfClubDriverRRH, 2 => LocalGolfClub3WoodRRH, 4 => LocalGolfClub3IronRRH, 13 => LocalGolfClubPutterRRH, _ => null,
        };
        if (shown is null) return;
        foreach (GameObject? model in _models) model?.Switch(model == shown);
    }

    void IStreamed.Write(StreamRecordWriter writer) => writer.Int(checkcluballowed);

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        int club = reader.Int();
        if (!reader.Failed) checkcluballowed = club;
    }
}
