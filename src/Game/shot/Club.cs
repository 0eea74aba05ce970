namespace Golf.Game.Shot;

/// <summary>
/// One club of the bag with everything the game keys to it: its numbers, the names of its head objects
/// and stored keys, its label and carry distances, and its launch figures.
/// </summary>
/// <param name="CurrentClub">The club in hand, 0 (putter) to 13 (lob wedge).</param>
/// <param name="ClubUsed">The club a contact reports and the launch reads, 1 to 14 (putter 13, lob wedge 14).</param>
/// <param name="HeadStem">The head object name without the rig suffix, also the head's tag (the putter's heads carry <see cref="Clubs.PutterHeadTag"/>).</param>
/// <param name="KeyStem">The stem of the per-club stored keys (club length, feel).</param>
/// <param name="LabelStem">The club label before its carry distance.</param>
/// <param name="Carry">Carry distances for the label: aim-arrow metres and yards, club-face metres and yards.</param>
/// <param name="Launch">Launch figures; null for the putter, which launches by its own rule.</param>
public sealed record Club(
    int CurrentClub,
    int ClubUsed,
    string HeadStem,
    string KeyStem,
    string LabelStem,
    ClubCarry? Carry,
    ClubLaunch? Launch)
{
    /// <summary>The hand-menu label: the label stem, then " - " and the carry in metres ("m") or yards ("yd") for the aim-arrow or the club-face launch; the stem alone for the putter.</summary>
    public string Label(bool metres, bool aimArrow)
    {
        if (Carry is not { } carry) return LabelStem;
        int distance = aimArrow
            ? (metres ? carry.AimArrowMetres : carry.AimArrowYards)
            : (metres ? carry.ClubFaceMetres : carry.ClubFaceYards);
        return FormattableString.Invariant($"{LabelStem} - {distance}{(metres ? "m" : "yd")}");
    }

    /// <summary>The club's name in words, as the view's texts give it ("Driver", "7 Iron", "Pitching wedge").</summary>
    public string Name => LabelStem switch
    {
        "PWedge" => "Pitching wedge",
        "SWedge" => "Sand wedge",
        "LWedge" => "Lob wedge",
        _ => LabelStem,
    };
}

/// <summary>The carry distance printed on a club's label, by launch mode and unit.</summary>
public sealed record ClubCarry(int AimArrowMetres, int AimArrowYards, int ClubFaceMetres, int ClubFaceYards);

/// <summary>
/// A club's launch figures: the loft factor and its vertical-angle divisors (L − a / divisor for a face
/// tilted up, a &gt; 0, or down), the speed factor and its divisor (K' = K + a / d × K for a face tilted down),
/// the share of the spin budget, the landing-cut factors, and whether a full strike throws a divot.
/// </summary>
public sealed record ClubLaunch(
    float Loft,
    float LoftDivisorUp,
    float LoftDivisorDown,
    float Speed,
    float SpeedDivisor,
    float SpinShare,
    float ClubFactor,
    float LoftReduction,
    bool Divot);
