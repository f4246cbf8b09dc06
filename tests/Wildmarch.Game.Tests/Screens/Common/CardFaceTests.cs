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
        game.Boot();
        var legendary = DataManager.Config.GetCardBuffConfig().Items.First(card => card.Rarity == RarityType.Legend);
        var face = new CardFace();
        face.Load(new(legendary), showsLevel: true);
        Sheets.Show(face);
        GameLoop.RunFor(0.1f);
        var shine = face.FindAll<RarityShine>().Single();
        var name = face.FindAll<Label>().Single(label => label.Text == legendary.GetName(1));
        var words = name.CanvasRect.Union(face.FindAll<StarRow>().Single().CanvasRect);

        shine.Active = false;
        using var plain = Shot();
        shine.Active = true;
        for (var step = 0; step < STEPS; step++)
        {
            GameLoop.RunFor(STEP_SECONDS);
            using var shot = Shot();
            Assert.True(SameWithin(plain, shot, words), $"a sparkle over the words at {step * STEP_SECONDS:0.00} s");
        }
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
