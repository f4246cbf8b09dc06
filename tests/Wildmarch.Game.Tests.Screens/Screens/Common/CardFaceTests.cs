using SkiaSharp;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.Screens.Common;

public sealed class CardFaceTests
{
    // The sparkles go once round the card in four seconds; these steps catch each of them on every side.
    private const int STEPS = 12;
    private const float STEP_SECONDS = 0.35f;

    /// <summary>
    /// Round after round, the sparkles of a rare card leave its name and words as they are without them: none
    /// stands over a letter.
    /// </summary>
    [Fact]
    public void A_rare_cards_sparkles_never_cross_its_name_or_words()
    {
        using var game = new HeadlessGame();
        var (legendary, face, shine) = ShowRareCard(game);
        var name = face.FindAll<Label>().Single(label => label.Text == legendary.GetName(1));
        var words = name.CanvasRect.Union(face.FindAll<StarRow>().Single().CanvasRect);

        EachStepAgainstPlain(
            shine,
            (plain, shot, seconds) =>
                Assert.True(SameWithin(plain, shot, words), $"a sparkle over the words at {seconds:0.00} s")
        );
    }

    /// <summary>
    /// Round after round, the sparkles of a rare card stay within its own rim: beside it, where a neighbour's words
    /// stand in an offer, nothing changes.
    /// </summary>
    [Fact]
    public void A_rare_cards_sparkles_stay_on_the_card()
    {
        using var game = new HeadlessGame();
        var (_, face, shine) = ShowRareCard(game);
        // The card and what it wears beyond its rim, such as its rarity's badge, some of which glints by itself.
        var card = face.FindAll<Widget>()
            .Where(part => part != shine && part.ActiveInTree)
            .Aggregate(face.CanvasRect, (all, part) => all.Union(part.CanvasRect));
        var canvas = new Rect(0, 0, (int)Canvas.Size.X, (int)Canvas.Size.Y);

        EachStepAgainstPlain(
            shine,
            (plain, shot, seconds) =>
                Assert.True(SameOutside(plain, shot, canvas, card), $"a sparkle beyond the card at {seconds:0.00} s")
        );
    }

    /// <summary>A legendary card's face alone on the sheet, its sparkles running.</summary>
    private static (CardBuffConfigItem Card, CardFace Face, RarityShine Shine) ShowRareCard(HeadlessGame game)
    {
        game.Boot();
        var legendary = DataManager.Config.GetCardBuffConfig().Items.First(card => card.Rarity == RarityType.Legend);
        var face = new CardFace();
        face.Load(new(legendary), showsLevel: true);
        Sheets.Show(face);
        GameLoop.RunFor(0.1f);
        return (legendary, face, face.FindAll<RarityShine>().Single());
    }

    /// <summary>
    /// Takes the card without its sparkles, then with them at each step round, and hands each pair to the check
    /// with the seconds gone.
    /// </summary>
    private static void EachStepAgainstPlain(RarityShine shine, Action<SKBitmap, SKBitmap, float> check)
    {
        shine.Active = false;
        using var plain = Shot();
        shine.Active = true;
        for (var step = 0; step < STEPS; step++)
        {
            GameLoop.RunFor(STEP_SECONDS);
            using var shot = Shot();
            check(plain, shot, step * STEP_SECONDS);
        }
    }

    private static bool SameOutside(SKBitmap one, SKBitmap other, Rect area, Rect hole)
    {
        for (var y = (int)area.Y; y < (int)area.MaxY; y++)
        for (var x = (int)area.X; x < (int)area.MaxX; x++)
        {
            if (hole.Contains(new(x + 0.5f, y + 0.5f)))
                continue;
            if (one.GetPixel(x, y) != other.GetPixel(x, y))
                return false;
        }
        return true;
    }

    private static SKBitmap Shot() => SKBitmap.Decode(Renderer.Screenshot((int)Canvas.Size.X));

    private static bool SameWithin(SKBitmap one, SKBitmap other, Rect area)
    {
        for (var y = (int)area.Y; y < (int)area.MaxY; y++)
        for (var x = (int)area.X; x < (int)area.MaxX; x++)
        {
            if (one.GetPixel(x, y) != other.GetPixel(x, y))
                return false;
        }
        return true;
    }
}
