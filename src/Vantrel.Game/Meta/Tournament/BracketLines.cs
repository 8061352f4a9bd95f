using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>
/// The bracket's connecting lines. Each fighter of a round has an arm to the next round's place of its match, and
/// each match a stem into that place: a winner's way is lit, a loser's dimmed, and the player's way is gold.
/// </summary>
public sealed class BracketLines : BaseUIComp
{
    public static readonly Color Open = Color.FromHex("#4A5BA8");
    public static readonly Color Won = Color.FromHex("#3DDCFF");
    public static readonly Color Lost = Color.FromHex("#2A3160");
    public static readonly Color PlayerWay = Theme.Gold;

    /// <summary>By round, by place in the round's list: the images of that fighter's arm.</summary>
    public Image[][][] Arms = [];

    /// <summary>By round, by match: the stem into the next round's place; the final has none.</summary>
    public Image[][] Stems = [];

    public void Draw(IReadOnlyList<List<string>?> lists, string player)
    {
        for (int round = 0; round < Arms.Length; round++)
        {
            var list = lists[round];
            var next = lists[round + 1];
            for (int i = 0; i < Arms[round].Length; i++)
            {
                string name = list != null && i < list.Count ? list[i] : "";
                bool isPlayer = name.Length > 0 && name == player;
                Color color =
                    list == null ? Open
                    : next == null ? (isPlayer ? PlayerWay : Open)
                    : !next.Contains(name) ? Lost
                    : isPlayer ? PlayerWay
                    : Won;
                foreach (var image in Arms[round][i])
                    Paint(image, color, isPlayer && next != null && next.Contains(name));
            }
            if (round >= Stems.Length)
                continue;
            for (int j = 0; j < Stems[round].Length; j++)
            {
                string winner = next != null && j < next.Count ? next[j] : "";
                Color color =
                    winner.Length == 0 ? Open
                    : winner == player ? PlayerWay
                    : Won;
                Paint(Stems[round][j], color, winner.Length > 0 && winner == player);
            }
        }
    }

    /// <summary>The player's lines sit over the rest where they meet.</summary>
    private static void Paint(Image image, Color color, bool onTop)
    {
        image.Color = color;
        if (onTop)
            image.Node.SetAsLastSibling();
    }
}
