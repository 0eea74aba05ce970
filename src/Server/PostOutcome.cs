namespace Golf.Server;

/// <summary>What became of a post: taken (improving the standing or not), or refused because the handle, or one like it, is another player's.</summary>
internal sealed record PostOutcome(bool Improved, string? OwnedBy)
{
    public static PostOutcome Taken(bool improved) => new(improved, null);

    public static PostOutcome Owned(string owner) => new(false, owner);
}
