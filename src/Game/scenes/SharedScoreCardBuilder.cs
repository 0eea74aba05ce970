using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The online round's shared score card: a board of four seat rows (name, holes 1 to 18, out, total and against par),
/// and its four places, one ahead of each seat's waiting place beside the tee and on its far side from the tee, facing
/// down the hole as the view from behind that place does, which go from tee to tee with the other online places; until the first hole
/// change it stands at the place of this player's stored seat. The board is large enough to read from the desktop's
/// default view at 1280×720 (its figures about 16 pixels high) and stays clear of the line from the tee.
/// </summary>
public static class SharedScoreCardBuilder
{
    private const float Cell = 0.145f, TotalCell = 0.24f, NameWidth = 0.6f, RowHeight = 0.15f, Line = 0.12f;

    // The board drawn this many times its cells' size: 8.8 m wide, seen from about 8 m.
    private const float Enlarged = 2.2f;

    // A place stands this far ahead of its seat's waiting place and out from it, away from the tee, in metres, its
    // middle this high. It faces down the hole, as the view from behind the waiting place looks: square to that view,
    // the board is drawn as a plain rectangle with all its figures alike.
    private const float Ahead = 2f, Out = 3f, Height = 1.6f;

    // Opaque, so that it is drawn before the figures on it wherever they stand from the view.
    private static readonly PlateStyle Board = new(Colour.FromBytes(20, 40, 30), Line);
    private static readonly PlateStyle Clear = new(Colour.Clear, Line);

    /// <summary>Builds the card under the scene's root and its places under the online places that ride on the tee; wires the shot engine to it.</summary>
    public static void Build(SceneKit kit, GameObject onTee, BallHit hub, IReadOnlyList<float> seatsBeside)
    {
        var script = new MultiScoreCardScript { HitPlane = hub.GameObject };
        GameObject root = kit.Add(null, "MultiScoreCard");
        GameObject?[] places = new GameObject?[4];
        for (int seat = 1; seat <= 4; seat++)
        {
            float beside = seatsBeside[seat - 1];
            places[seat - 1] = kit.Add(onTee, $"ScorePos{seat}", new Vector3(beside + MathF.Sign(beside) * Out, Height, Ahead));
        }
        (script.ScorePos1, script.ScorePos2, script.ScorePos3, script.ScorePos4) = (places[0], places[1], places[2], places[3]);

        int ownSeat = Math.Clamp(StoredKeys.MultiSpawnPoint.Get(kit.Context.Prefs), 1, 4);
        Transform start = places[ownSeat - 1]!.Transform;
        GameObject card = kit.Add(onTee, "MultiScoreCardBoard", start.LocalPosition, start.LocalRotation);
        card.Transform.LocalScale = new Vector3(Enlarged);
        script.ScoreCard = card;
        // Eighteen holes, then the wider Out, Tot and +/- columns.
        float width = NameWidth + 18 * Cell + 3 * TotalCell + 0.06f, height = 5 * RowHeight + 0.08f;
        SceneKit.Plate(card, string.Empty, new Vector2(width, height), Board);
        float left = -width / 2f + 0.03f, top = height / 2f - 0.04f - RowHeight / 2f;
        Vector3 At(int column, int row) => new(column switch
        {
            < 0 => left + NameWidth / 2f,
            < 18 => left + NameWidth + (column + 0.5f) * Cell,
            _ => left + NameWidth + 18 * Cell + (column - 18 + 0.5f) * TotalCell,
        }, top - row * RowHeight, -0.005f);

        kit.Text(card, "ScoreCardHeading", "Hole", At(-1, 0), new Vector2(NameWidth, RowHeight), Clear);
        for (int hole = 1; hole <= 18; hole++)
            kit.Text(card, $"ScoreCardHole{hole}", Number(hole), At(hole - 1, 0), new Vector2(Cell, RowHeight), Clear);
        kit.Text(card, "ScoreCardOut", "Out", At(18, 0), new Vector2(TotalCell, RowHeight), Clear);
        kit.Text(card, "ScoreCardTotal", "Tot", At(19, 0), new Vector2(TotalCell, RowHeight), Clear);
        kit.Text(card, "ScoreCardPar", "+/-", At(20, 0), new Vector2(TotalCell, RowHeight), Clear);

        for (int seat = 1; seat <= 4; seat++)
        {
            MultiScoreCardScript.SeatRow row = script.Row(seat);
            row.Name = kit.Text(card, $"P{seat}Name", string.Empty, At(-1, seat), new Vector2(NameWidth, RowHeight), Clear);
            for (int hole = 1; hole <= 18; hole++)
                row.HScoreT[hole - 1] = kit.Text(card, $"P{seat}H{hole}ScoreT", string.Empty, At(hole - 1, seat), new Vector2(Cell, RowHeight), Clear);
            row.H9ScoreTotal = kit.Text(card, $"P{seat}H9ScoreTotal", string.Empty, At(18, seat), new Vector2(TotalCell, RowHeight), Clear);
            row.H18ScoreTotal = kit.Text(card, $"P{seat}H18ScoreTotal", string.Empty, At(19, seat), new Vector2(TotalCell, RowHeight), Clear);
            row.H18OverUnderTotal = kit.Text(card, $"P{seat}H18OverUnderTotal", string.Empty, At(20, seat), new Vector2(TotalCell, RowHeight), Clear);
        }
        root.Add(script);
        hub.MultiScoreCard = root;
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
