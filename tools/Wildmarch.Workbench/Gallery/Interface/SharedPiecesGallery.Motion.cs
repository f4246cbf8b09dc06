namespace Wildmarch.Workbench.Gallery;

// The pieces that show a draw: a wheel as the jackpot spins it, a light round a board as the adventure runs it.
public sealed partial class SharedPiecesGallery
{
    private static readonly (string Icon, int Amount, RarityType Rarity)[] Prizes =
    [
        ("SpriteIconAtlas/Gem", 300, RarityType.Legend),
        ("SpriteIconAtlas/Gold", 5000, RarityType.Rare),
        ("SpriteIconAtlas/AdventureEventLuckyCoin", 5, RarityType.Epic),
        ("SpriteIconAtlas/Energy", 10, RarityType.Uncommon),
        ("SpriteIconAtlas/EpicKey", 1, RarityType.Epic),
        ("SpriteIconAtlas/Gold", 1000, RarityType.Common),
        ("SpriteIconAtlas/Hammer", 20, RarityType.Rare),
        ("SpriteIconAtlas/Energy", 5, RarityType.Common),
    ];

    /// <summary>Caught at rest on the slot it was given, a moment after a spin.</summary>
    private static Widget Wheel()
    {
        var wheel = new Wheel(
            820,
            [.. Prizes.Select(prize => Prize(prize.Icon, prize.Amount, 118))],
            [Theme.Yellow, Theme.Blue, Theme.Purple, Theme.Green]
        )
        {
            Seconds = 1,
        };
        wheel.RunTo(2).Forget();
        return Kit.Page(
            "menu_jackpot",
            Spacer(),
            wheel.Centered(),
            Kit.PrimaryButton("go", Ignore)
                .Large()
                .WithDetail(Kit.Text("<icon=SpriteIconAtlas/EventJackPotResource> 1")),
            Spacer()
        );
    }

    /// <summary>Caught running, with its trail, round a board of twelve prizes about a chest.</summary>
    private static Widget Board()
    {
        var cells = Enumerable
            .Range(0, 12)
            .Select(index => Prizes[index % Prizes.Length])
            .Select(prize => Cell(prize.Rarity, prize.Icon, Amounts.Short(prize.Amount), 190))
            .ToArray();
        // Round the edge of a four by four board, clockwise from the top left.
        (int Column, int Row)[] ring =
        [
            (0, 0),
            (1, 0),
            (2, 0),
            (3, 0),
            (3, 1),
            (3, 2),
            (3, 3),
            (2, 3),
            (1, 3),
            (0, 3),
            (0, 2),
            (0, 1),
        ];
        var board = new Widget().Size(4 * 210, 4 * 210);
        foreach (var (cell, (column, row)) in cells.Zip(ring))
            board.Add(cell.Pin(Anchor.TopLeft, 10 + column * 210, 10 + row * 210));
        board.Add(Stack(new Rays(400), Kit.Icon("SpriteIconAtlas/GoldChest", 300)).Size(400).Centered());
        var light = board.Add(new RunningLight(cells) { Seconds = 4, Laps = 1 });
        light.RunTo(7).Forget();
        return Kit.Page(
            "adventure_map",
            Spacer(),
            Kit.Panel(board).Centered(),
            Kit.PrimaryButton("go", Ignore).Large(),
            Spacer()
        );
    }

    private static Widget Prize(string icon, int amount, float size) =>
        Column(Kit.Icon(icon, size), Kit.Text(Amounts.Short(amount), Theme.LargeText)).Gap(-10);
}
