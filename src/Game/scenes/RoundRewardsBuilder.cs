using System.Numerics;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The end-of-round rewards, <c>Rewards</c>, with its cheer and its two unlock messages (single and online play)
/// across the top of the view. It lies under the course's round-complete area <c>GolfHoleEND</c>, which the hub
/// shows when the round ends, so the unlock runs then; a scene without one (the ranges and the moon, which end no
/// 18-hole round) keeps the object hidden.
/// </summary>
internal static class RoundRewardsBuilder
{
    /// <summary>Builds the rewards object under the scene's round-complete area, or hidden at the root when it has none.</summary>
    public static void Build(SceneKit kit, GameSounds sounds)
    {
        GameObject? roundEnd = kit.Context.FindAnywhere("GolfHoleEND");
        GameObject holder = kit.Add(roundEnd, "Rewards");
        holder.Add(new AudioSource { Clip = sounds.BigCheer });
        holder.Add(new Rewards
        {
            ClubWinSingle = Message(kit, holder, "ClubWinSingle", "Choose it in the clubhouse's club choice"),
            ClubWinMulti = Message(kit, holder, "ClubWinMulti", "Choose it in the clubhouse's club choice after the online round"),
        });
        if (roundEnd is null) holder.SwitchOff();
    }

    private static GameObject Message(SceneKit kit, GameObject parent, string name, string line)
    {
        var sign = kit.Add(parent, name);
        sign.Add(new ScreenPanel { Corner = new Vector2(0.54f, 0.43f), Size = new Vector2(0.42f, 0.1f), Colour = Colour.FromBytes(16, 22, 30, 210) });
        kit.Overlay(sign, name + "Title", "Reward club skin unlocked", new Vector2(0.75f, 0.455f), 30f);
        kit.Overlay(sign, name + "Text", line, new Vector2(0.75f, 0.5f), 20f);
        sign.SwitchOff();
        return sign;
    }
}
