using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Motion;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The treasure chest on the island: the explorer's jet pack touching it opens it with its sound, shows the treasure
/// sign and unlocks the sixth reward club (<c>ClubR6</c>, saved at once). A chest already unlocked stands open, silently,
/// with the club gone from the island.
/// </summary>
public sealed class TreasureScript : Behaviour
{
    /// <summary>The chest, whose animator opens the lid and whose source plays the opening.</summary>
    public GameObject? TreasureChest;

    /// <summary>The reward club lying on the island.</summary>
    public GameObject? IslandClub;

    /// <summary>The sign shown when the jet pack opens the chest.</summary>
    public GameObject? TreasureSign;

    /// <summary>1 once the chest is open.</summary>
    public int Unlocked;

    /// <summary>The reward club the chest unlocks.</summary>
    public const int RewardClub = 6;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (StoredKeys.ClubReward(RewardClub).Get(Context.Prefs) != 1)
        {
            Unlocked = 0;
            return;
        }
        Unlocked = 1;
        Open();
        IslandClub?.SwitchOff();
    }

    /// <inheritdoc />
    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != "JetPack" || Unlocked != 0) return;
        Unlocked = 1;
        Open();
        TreasureChest?.GetComponent<AudioSource>()?.Play();
        TreasureSign?.SwitchOn();
        StoredKeys.ClubReward(RewardClub).Set(Context.Prefs, 1);
        Context.Prefs.Save();
    }

    private void Open()
    {
        if (TreasureChest?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }
}
