using Wildmarch.Workbench;
using Wildmarch.Workbench.Gallery;

namespace Wildmarch.Tests.Screens.Common;

public sealed class CardNameTests
{
    /// <summary>What the kit leaves between a card's name and what stands above and below it.</summary>
    private const float MARGIN = 10;

    /// <summary>The air that a line of text keeps above and below its letters, as a factor of the size.</summary>
    private const float LEADING = 0.25f;

    public static TheoryData<string> Kits => ["offer", "tall", "small"];

    /// <summary>
    /// The longest names in the tables, and an offered card's with its level after it, stand on at most two lines at
    /// their own size, clear of the picture above and the words or edge below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kits))]
    public void The_longest_card_names_stand_on_two_lines_at_most_with_room_around_them(string kit)
    {
        using var game = new HeadlessGame();
        game.BootLateGame();
        var longest = DataManager
            .Config.GetCardBuffConfig()
            .Items.Where(card => card.LevelMax > 1)
            .OrderByDescending(card => card.GetName(card.LevelMax).Length)
            .Take(3)
            .ToList();
        Widget[] cards =
        [
            .. longest.Select<CardBuffConfigItem, Widget>(card =>
                kit switch
                {
                    "offer" => Loaded(
                        new CardFace(),
                        face => face.Load(new(card, card.LevelMax - 1), showsLevel: true)
                    ),
                    "tall" => Loaded(new CellCardBuff(), cell => cell.Load(card, 1)),
                    _ => Loaded(new CellAbilities(), cell => cell.LoadUI(card)),
                }
            ),
        ];
        Sheets.Show(Row(cards).Gap(12));
        GameLoop.RunFor(0.1f);

        foreach (var card in cards)
        {
            var name = card.FindAll<Label>()
                .Single(label => longest.Any(other => label.Text.StartsWith(other.GetName())));
            var (rect, style) = (name.CanvasRect, name.Style);
            // The name's own lines, apart from the band that holds them.
            var block = new Label(name.Text, style) { Wraps = true }.Measure(
                new(rect.Width - name.Padding.Total.X, float.PositiveInfinity)
            );
            var lines = (int)Math.Round(block.Y / (style.Size * style.LineSpacing));
            var inked = block.Y - LEADING * style.Size;
            var (top, bottom) = (rect.Center.Y - inked / 2, rect.Center.Y + inked / 2);
            var siblings = name.Parent!.Children.OfType<Widget>().Where(other => other.ActiveInTree).ToList();
            var index = siblings.IndexOf(name);
            var above = index > 0 ? siblings[index - 1].CanvasRect.MaxY : card.CanvasRect.Y;
            var below = index < siblings.Count - 1 ? siblings[index + 1].CanvasRect.Y : card.CanvasRect.MaxY;

            Assert.True(name.DrawnSize >= name.Style.Size && !name.IsCutOff, $"\"{name.Text}\" at {name.DrawnSize}");
            Assert.InRange(lines, 1, 2);
            Assert.True(top - above >= MARGIN, $"\"{name.Text}\" {top - above:0} under what stands above it");
            Assert.True(below - bottom >= MARGIN, $"\"{name.Text}\" {below - bottom:0} over what stands below it");
        }
    }

    private static T Loaded<T>(T card, Action<T> load)
    {
        load(card);
        return card;
    }
}
