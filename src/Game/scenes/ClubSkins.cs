using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The looks of the wood heads' skins: nine standard paints and ten reward finishes that glow a little,
/// each a material colour that tints the head's light crown (its face and hosel stay dark).
/// </summary>
public static class ClubSkins
{
    /// <summary>The number of standard skins, numbered 1 to 9.</summary>
    public const int StandardCount = 9;

    /// <summary>The number of reward skins, numbered 1 to 10 (stored as 1001 to 1010).</summary>
    public const int RewardCount = 10;

    private static readonly Colour[] Standard =
    {
        Colour.FromBytes(42, 42, 48),    // 1 gloss black
        Colour.FromBytes(236, 236, 232), // 2 white
        Colour.FromBytes(196, 36, 36),   // 3 red
        Colour.FromBytes(36, 76, 196),   // 4 blue
        Colour.FromBytes(36, 146, 70),   // 5 green
        Colour.FromBytes(240, 128, 30),  // 6 orange
        Colour.FromBytes(236, 204, 40),  // 7 yellow
        Colour.FromBytes(118, 58, 168),  // 8 purple
        Colour.FromBytes(60, 188, 210),  // 9 sky blue
    };

    private static readonly (Colour Paint, Colour Glow)[] Reward =
    {
        (Colour.FromBytes(232, 186, 60), Colour.FromBytes(70, 50, 0)),    // 1 gold
        (Colour.FromBytes(220, 224, 232), Colour.FromBytes(40, 44, 52)),  // 2 chrome
        (Colour.FromBytes(222, 146, 130), Colour.FromBytes(60, 28, 20)),  // 3 rose gold
        (Colour.FromBytes(40, 200, 110), Colour.FromBytes(0, 70, 30)),    // 4 emerald
        (Colour.FromBytes(210, 30, 70), Colour.FromBytes(80, 0, 20)),     // 5 ruby
        (Colour.FromBytes(40, 90, 230), Colour.FromBytes(0, 20, 90)),     // 6 sapphire
        (Colour.FromBytes(30, 30, 34), Colour.FromBytes(70, 54, 10)),     // 7 onyx and gold
        (Colour.FromBytes(244, 238, 226), Colour.FromBytes(50, 46, 40)),  // 8 pearl
        (Colour.FromBytes(180, 90, 240), Colour.FromBytes(50, 10, 80)),   // 9 amethyst
        (Colour.FromBytes(255, 120, 20), Colour.FromBytes(110, 40, 0)),   // 10 lava
    };

    /// <summary>A new material of standard skin n (1 to 9).</summary>
    public static Material StandardSkin(int n) => new(Standard[n - 1]);

    /// <summary>A new material of reward skin n (1 to 10).</summary>
    public static Material RewardSkin(int n) => new(Reward[n - 1].Paint) { Emission = Reward[n - 1].Glow };
}
