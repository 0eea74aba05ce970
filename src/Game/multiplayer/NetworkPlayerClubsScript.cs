using System.Numerics;
using Golf.Game.Rig.Bag;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A player's networked club hand, one copy on every client of the room. The owner's copy is hidden from its owner
/// (who sees the real club), follows the local hand and club set, and streams the club in use, the dexterity and the
/// wood skin; every copy shows the streamed club's model, mirrored for a left-handed player, refreshed every 2 s, and
/// dresses the three wood heads in the streamed skin once, 3 s after its first frame.
/// </summary>
public sealed class NetworkPlayerClubsScript : Behaviour, IStreamed
{
    /// <summary>How often the club models are switched to the streamed club, in seconds.</summary>
    public const float ModelSeconds = 2f;

    /// <summary>How long after the copy's first frame the skin is applied, in seconds.</summary>
    public const float SkinSeconds = 3f;

    /// <summary>The names of the local hand anchor and the local club set to follow (set in the template).</summary>
    public string LocalHand = string.Empty, Clubs = string.Empty;

    /// <summary>The networked hand, the networked club set and the club set's mirroring node (set in the template).</summary>
    public GameObject? ClubHand, clubsMulti, ClubsDext;

    /// <summary>
    /// The fourteen club models of the networked set, in the order of the streamed club number 1..14: driver, 3-wood,
    /// 5-wood, 3-iron .. 9-iron, pitching wedge, sand wedge, putter, lob wedge (<c>LocalGolfClubDriverR</c> ..
    /// <c>LocalGolfClubLWedgeR</c>, set in the template).
    /// </summary>
    public GameObject?[] ClubModels = new GameObject?[14];

    /// <summary>The driver's, 3-wood's and 5-wood's heads, the only ones that take a skin (set in the template).</summary>
    public GameObject? LocalDRHead, LocalW3Head, LocalW5Head;

    /// <summary>Streamed: the club in use (1..14), the dexterity (1 mirrors the set) and the wood skin (0..9, 1001..1010).</summary>
    public int checkcluballowed, dexterity, ClubMaterialChosen;

    /// <summary>0 while the club models may be switched, 0 while the skin may be applied (the latter is never reset).</summary>
    public int cancheck, cancheckmat;

    private NetworkObject? _networked;

    /// <summary>The local hand and club set, found when the copy wakes.</summary>
    public GameObject? playerLocalHand { get; private set; }
    public GameObject? PlayerLocalClubs { get; private set; }

    /// <summary>The shot engine's object and the skins' holder, found when the copy wakes.</summary>
    public GameObject? HitPlane { get; private set; }
    public GameObject? ClubMats { get; private set; }

    private bool IsOwner => _networked is { IsMine: true };

    /// <inheritdoc />
    protected override void OnWoken()
    {
        _networked = GameObject.GetComponent<NetworkObject>();
        playerLocalHand = Context.Find(LocalHand);
        PlayerLocalClubs = Context.Find(Clubs);
        HitPlane = Context.Find("HitPlane");
        ClubMats = Context.Find("ClubMats");
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (!IsOwner) ClubHand?.SwitchOn();
        else
        {
            ClubHand?.SwitchOff();
            CopyPose(ClubHand, playerLocalHand);
            CopyPose(clubsMulti, PlayerLocalClubs);
            if (ShotHub.On(HitPlane) is { } shot) (checkcluballowed, ClubMaterialChosen, dexterity) = (shot.ClubUsed, shot.ClubMaterial, shot.Dexterity);
        }
        if (cancheck == 0)
        {
            cancheck = 1;
            SwitchClubModels();
            StartSequence(ModelTimer);
        }
        if (cancheckmat == 0)
        {
            cancheckmat = 1;
            StartSequence(SkinTimer);
        }
    }

    private IEnumerator<Wait> ModelTimer()
    {
        yield return Wait.Seconds(ModelSeconds);
        cancheck = 0;
    }

    private IEnumerator<Wait> SkinTimer()
    {
        yield return Wait.Seconds(SkinSeconds);
        ApplySkin();
    }

    private void SwitchClubModels()
    {
        if (ClubsDext is { } mirror) mirror.Transform.LocalScale = new Vector3(dexterity == 1 ? -1f : 1f, 1f, 1f);
        if (checkcluballowed is < 1 or > 14) return;
        for (int club = 1; club <= ClubModels.Length; club++) ClubModels[club - 1]?.Switch(club == checkcluballowed);
    }

    private void ApplySkin()
    {
        if (ClubMats?.GetComponent<ClubMaterialsHolder>() is not { } skins) return;
        Dress(LocalDRHead, skins.Skin(ClubMaterialsHolder.Driver, ClubMaterialChosen));
        Dress(LocalW3Head, skins.Skin(ClubMaterialsHolder.Wood3, ClubMaterialChosen));
        Dress(LocalW5Head, skins.Skin(ClubMaterialsHolder.Wood5, ClubMaterialChosen));
    }

    private static void Dress(GameObject? head, Material? skin)
    {
        if (skin is not null && head?.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = skin;
    }

    private static void CopyPose(GameObject? target, GameObject? source)
    {
        if (target is null || source is null) return;
        target.Transform.Position = source.Transform.Position;
        target.Transform.Rotation = source.Transform.Rotation;
    }

    void IStreamed.Write(StreamRecordWriter writer)
    {
        writer.Int(checkcluballowed);
        writer.Int(dexterity);
        writer.Int(ClubMaterialChosen);
    }

    void IStreamed.Read(StreamRecordReader reader, double sentTime)
    {
        int club = reader.Int(), dext = reader.Int(), skin = reader.Int();
        if (reader.Failed) return;
        (checkcluballowed, dexterity, ClubMaterialChosen) = (club, dext, skin);
    }
}
