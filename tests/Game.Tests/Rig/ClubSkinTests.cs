/*
 * Checks which material a stored skin number puts on the wood heads, and how the clubs menu
 * changes that number. Standard skins are stored as 1 to 9 and reward skins as 1001 to 1010, where
 * the number less 1000 is the index into the reward arrays. The head tests store a skin, build the
 * materials and a bare head, then run a frame so that the head dresses itself. The menu tests go
 * through SkinMenu, which builds a small menu around one button and reads results from the stored
 * key, the samples and the display head.
 */
using Golf.Game.Menus;
using Golf.Game.Rig.Bag;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Tests.Rig;

/// <summary>The wood heads' skins: dressed from the stored skin when a scene starts, and chosen in the clubhouse's clubs menu.</summary>
public sealed class ClubSkinTests
{
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 1, false)]
    [InlineData(7, 7, false)]
    [InlineData(1004, 4, true)]
    [InlineData(1010, 10, true)]
    public void Each_wood_head_wears_the_stored_skin_from_its_own_group(int stored, int skin, bool reward)
    {
        using var game = new GameContext(new GameOptions());
        StoredKeys.ClubMat.Set(game.Prefs, stored);
        new ClubRigBuilder(game).BuildClubMaterials();
        MeshRenderer driver = Head(game, ClubMaterialsHolder.Driver), wood5 = Head(game, ClubMaterialsHolder.Wood5), wood3 = Head(game, ClubMaterialsHolder.Wood3);
        // The heads dress themselves during this first frame, so the key, the materials and the
        // heads must all exist before it.
        game.RunFrame(1f / 60f);

        var holder = game.Find("ClubMats")!.GetComponent<ClubMaterialsHolder>()!;
        Assert.Same((reward ? holder.DRMatR : holder.DRMat)[skin], driver.Material);
        Assert.Same((reward ? holder.W5MatR : holder.W5Mat)[skin], wood5.Material);
        Assert.Same((reward ? holder.W3MatR : holder.W3Mat)[skin], wood3.Material);
    }

    /// <summary>
    /// These values lie just outside the two valid ranges: 10 follows the last standard skin, while
    /// 1000 and 1011 sit on either side of the reward skins.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(1000)]
    [InlineData(1011)]
    [InlineData(-1)]
    public void An_unknown_stored_skin_leaves_the_head_as_built(int stored)
    {
        using var game = new GameContext(new GameOptions());
        StoredKeys.ClubMat.Set(game.Prefs, stored);
        new ClubRigBuilder(game).BuildClubMaterials();
        MeshRenderer driver = Head(game, ClubMaterialsHolder.Driver);
        Material built = driver.Material;
        game.RunFrame(1f / 60f);
        Assert.Same(built, driver.Material);
    }

    /// <summary>
    /// Only an unlock value of exactly 1 opens skin 1004, so 2 counts as locked. Skin 6 needs no
    /// unlock, and 1011 is refused because no such reward skin exists. After a refusal the stored
    /// skin stays at 2.
    /// </summary>
    [Theory]
    [InlineData(1004, 1, true)]
    [InlineData(1004, 0, false)]
    [InlineData(1004, 2, false)]
    [InlineData(6, 0, true)]
    [InlineData(1011, 1, false)]
    public void A_reward_skin_can_be_chosen_only_once_it_is_unlocked(int skin, int unlocked, bool chosen)
    {
        using var menu = new SkinMenu(skin, reward4: unlocked);
        menu.Button.ButtonPressed();

        Assert.Equal(chosen ? skin : 2, StoredKeys.ClubMat.Get(menu.Game.Prefs));
        Assert.Equal(chosen, menu.Sample(skin)?.IsOn ?? false);
        Assert.Equal(!chosen, menu.Sample(2)!.IsOn);
        // Opening the menu shows the sample of the stored skin but leaves the display head in its
        // built material, so a refused press must still find Built there. An accepted 1004 gives
        // DriverMatR[4], an accepted 6 gives DriverMat[6].
        Material? dressed = !chosen ? menu.Built : skin > 1000 ? menu.Display.DriverMatR[skin - 1000] : menu.Display.DriverMat[skin];
        Assert.Same(dressed, menu.Head.Material);
    }

    [Theory]
    [InlineData(1004, 0, true)]
    [InlineData(1004, 1, false)]
    [InlineData(3, 0, false)]
    public void A_locked_reward_button_shows_its_locked_plate(int skin, int unlocked, bool locked)
    {
        using var menu = new SkinMenu(skin, reward4: unlocked);
        Assert.Equal(locked, menu.Button.ButtonOFFL!.IsOn);
        Assert.True(menu.Button.ButtonOFF!.IsOn);
        Assert.False(menu.Button.ButtonON!.IsOn);
    }

    [Fact]
    public void Hovering_a_skin_button_lights_it_and_ticks_the_menu_hand()
    {
        using var menu = new SkinMenu(5, reward4: 0);
        // With ControllerHand at 2 the tick goes to the left controller; it is set before the
        // hover, which starts the vibration.
        menu.Game.Find("MenuController")!.GetComponent<MenuControllerScript>()!.ControllerHand = 2;
        menu.Button.ButtonHighLight();
        Assert.True(menu.Button.ButtonON!.IsOn);
        Assert.True(menu.Game.Headset.Of(Hand.Left).Vibrating);
        menu.Game.RunSeconds(0.05f);
        Assert.False(menu.Game.Headset.Of(Hand.Left).Vibrating);
        menu.Button.ButtonHighLightOFF();
        Assert.True(menu.Button.ButtonOFF!.IsOn);
    }

    [Fact]
    public void The_menu_shows_no_sample_for_a_stored_skin_of_zero_until_one_is_chosen()
    {
        using var menu = new SkinMenu(5, reward4: 0, stored: 0);
        // Zero means no sample here, whereas the wood heads wear skin 1 for it. The null check is
        // needed because the sample arrays are filled from index 1.
        Assert.DoesNotContain(menu.Display.ClubMat.Concat(menu.Display.ClubMatR), sample => sample?.IsOn == true);
        menu.Button.ButtonPressed();
        Assert.True(menu.Sample(5)!.IsOn);
    }

    private static MeshRenderer Head(GameContext game, int clubType)
    {
        var head = new GameObject(game, $"Head{clubType}");
        var renderer = head.Add(new MeshRenderer { Material = new Material() });
        var script = head.Add(new ClubMatScript { ClubType = clubType });
        SceneWiring.Wire(script);
        return renderer;
    }

    // The clubs menu with one skin button, the nineteen samples and the display head; skin 2 is stored and shown at first.
    private sealed class SkinMenu : IDisposable
    {
        public SkinMenu(int skin, int reward4, int stored = 2)
        {
            StoredKeys.ClubMat.Set(Game.Prefs, stored);
            StoredKeys.ClubReward(4).Set(Game.Prefs, reward4);
            var root = new GameObject(Game, "ClubsMenu");
            // The root stays off until the whole menu is built and wired, so that its scripts do
            // not start among missing samples or plates.
            root.SwitchOff();
            var parent = new GameObject(Game, "MenuClubParent", root.Transform);
            Display = parent.Add(new NewClubResetScript());
            // Counting from 1 keeps the array index equal to the skin number, which Sample relies
            // on.
            for (int n = 1; n <= ClubSkins.StandardCount; n++)
            {
                Display.ClubMat[n] = new GameObject(Game, $"ClubMat{n}", parent.Transform);
                Display.DriverMat[n] = ClubSkins.StandardSkin(n);
            }
            for (int n = 1; n <= ClubSkins.RewardCount; n++)
            {
                Display.ClubMatR[n] = new GameObject(Game, $"ClubMatR{n}", parent.Transform);
                Display.DriverMatR[n] = ClubSkins.RewardSkin(n);
            }
            Display.DriverDisplayHead = new GameObject(Game, "DriverDisplayHead", parent.Transform);
            Head = Display.DriverDisplayHead.Add(new MeshRenderer { Material = Built });
            new GameObject(Game, "MenuController", root.Transform).Add(new MenuControllerScript());

            var button = new GameObject(Game, "SkinButton", root.Transform);
            Button = button.Add(new NewClubScript { ClubNumber = skin });
            // The plates start switched off, so a plate that a test finds on was lit by the
            // button's script. They must exist before the button is wired.
            foreach (string plate in new[] { "ButtonON", "ButtonOFF", "ButtonOFFL" }) new GameObject(Game, plate, button.Transform).SwitchOff();
            SceneWiring.Wire(Button);
            root.SwitchOn();
        }

        /// <summary>
        /// Initialised ahead of the constructor body, which already needs Game and Built.
        /// </summary>
        public GameContext Game { get; } = new(new GameOptions());
        public NewClubResetScript Display { get; }
        public NewClubScript Button { get; }
        public MeshRenderer Head { get; }
        public Material Built { get; } = new();

        /// <summary>
        /// Gives null for a number outside both ranges, so a test can ask about 1011 without an
        /// index error.
        /// </summary>
        public GameObject? Sample(int skin) => skin switch
        {
            >= 1 and <= 9 => Display.ClubMat[skin],
            >= 1001 and <= 1010 => Display.ClubMatR[skin - 1000],
            _ => null,
        };

        public void Dispose() => Game.Dispose();
    }
}
