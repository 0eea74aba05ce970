using Golf.Game;
using Golf.Game.Rig.Bag;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Game.Tests.Rig;

/// <summary>The club in hand on a course is as long as the stored length step says, from the first shot, and the stick cannot take it past the longest step.</summary>
public sealed class ClubLengthOnCourseTests
{
    private const float Step = ClubAdjustScript.StepMetres;

    [Theory]
    // stored step (none: a fresh data folder), the step and the hand-to-head length the club has
    [InlineData(null, 5)]
    [InlineData(9, 9)]
    [InlineData(-3, -3)]
    public void A_course_starts_with_the_club_at_the_stored_length(int? stored, int step)
    {
        using GameContext game = Course(stored).Game;
        game.RunSeconds(1f);

        Assert.Equal(step, Rig(game).positionnumber);
        Assert.Equal(PlayingRigBuilder.ClubLength + (step - 5) * Step, game.Headset.Club.ClubLength, 3);
    }

    [Fact]
    public void Holding_the_stick_up_lengthens_the_club_step_by_step_up_to_the_longest_step_and_no_further()
    {
        (GameContext game, ScriptedInput input) = Course(stored: null);
        using GameContext owned = game;
        game.RunSeconds(1f);

        input.HoldKeys(240, Key.Up);
        game.RunSeconds(4f);

        Assert.Equal(ClubAdjustScript.LongestStep, Rig(game).positionnumber);
        Assert.Equal(PlayingRigBuilder.ClubLength + (ClubAdjustScript.LongestStep - 5) * Step, game.Headset.Club.ClubLength, 3);
        Assert.Equal(ClubAdjustScript.LongestStep, StoredKeys.Positionnumber.Get(game.Prefs));
        Assert.Equal("Club length: already the longest (step 10)", game.Headset.Notice);
    }

    [Fact]
    public void W_on_the_tee_lengthens_the_club_a_step_and_says_so_on_screen()
    {
        (GameContext game, ScriptedInput input) = Course(stored: null);
        using GameContext owned = game;
        game.RunSeconds(1f);
        Assert.Null(game.Headset.Notice);

        // The stick is sampled every 0.13 s: W held until it is, as a tap would be.
        for (int frame = 0; frame < 10 && Rig(game).positionnumber == 5; frame++)
        {
            input.HoldKeys(1, Key.W);
            game.RunFrame(1f / 60f);
        }
        input.HoldKeys(1);
        game.RunFrame(1f / 60f);

        Assert.Equal(6, Rig(game).positionnumber);
        Assert.Equal("Club longer: length step 6 (-3 to 10)", game.Headset.Notice);
        game.RunSeconds(3.5f);
        Assert.Null(game.Headset.Notice);
    }

    private static (GameContext Game, ScriptedInput Input) Course(int? stored)
    {
        var input = new ScriptedInput();
        var game = new GameContext(new GameOptions { InputBackend = input });
        GameScenes.RegisterAll(game);
        StoredKeys.PlayAllHoles.Set(game.Prefs, 2);
        StoredKeys.PlayHole.Set(game.Prefs, 1);
        StoredKeys.NumberOfPlayers.Set(game.Prefs, 1);
        if (stored is int step)
        {
            StoredKeys.Positionnumber.Set(game.Prefs, step);
            StoredKeys.ClubLength(Clubs.InHandOrder[1]).Set(game.Prefs, step);
        }
        Assert.Null(game.Scenes.LoadNow("RidoRivad"));
        return (game, input);
    }

    private static ClubAdjustScript Rig(GameContext game) => game.Find("ClubsR")!.GetComponent<ClubAdjustScript>()!;
}
