using Vantolo.Logic.Painting;
using Vantolo.Logic.TramStop;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class SightTests
{
    static readonly Picture Square = SvgDocument.Parse("square", """<svg viewBox="0 0 200 200"><rect width="200" height="200" fill="#FFF"/></svg>""").Part(null);

    // What is done to a label "7" in the middle of the screen, and whether a child could still read it.
    static readonly Dictionary<string, (Action<Label> Change, bool IsRead)> Labels = new()
    {
        ["as it is"] = (_ => { }, true),
        ["drawn transparent"] = (label => label.Alpha = 0, false),
        ["faint in a faded group"] = (label => label.Node.Parent!.Attach(new CanvasGroup { Alpha = 0.3f }), false),
        ["scaled to nothing"] = (label => label.Node.Scale = 0, false),
        ["scaled to a speck"] = (label => label.Node.Scale = 0.05f, false),
        ["outside the camera"] = (label => label.Node.LocalPosition = (25, 0, 0), false),
        ["inactive"] = (label => label.Node.Active = false, false),
        ["under a picture in front"] = (label => Scenes.Active.AddSprite(Square, order: 5), false),
        ["half under a picture"] = (label => Scenes.Active.AddSprite(Square, at: (0.5f, 0), order: 5), false),
        ["under a dialog"] = (label => Scenes.Active.Add(Canvas.Create("Dialog", order: 10)).AddImage(Square, size: (400, 400)), false),
        ["behind glass"] = (label => Scenes.Active.AddSprite(Square, order: 5).Alpha = 0.3f, true),
        ["over a picture"] = (label => Scenes.Active.AddSprite(Square, order: -5), true),
        ["clipped away"] = (label => label.Node.Parent!.Attach(new Mask()), false),
    };

    public static TheoryData<string> Changes => [.. Labels.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_is_read_only_if_a_child_could_read_it(string change)
    {
        using var game = new Headless();
        var holder = Scenes.Active.Add(new Box("Holder", (0.1f, 0.1f)));
        var label = holder.Add("seven").Attach(new Label { Text = "7", FontSize = 120 });
        game.Step();
        Labels[change].Change(label);
        game.Step();
        Assert.Equal(Labels[change].IsRead ? "7" : null, Sight.Text(label));
    }

    // What the breaks below have already done.
    static readonly HashSet<Component> keyed = [];
    static Picture? shown;

    // A level of a house, and what goes wrong with it after each frame.
    static readonly Dictionary<string, (string Section, int Level, Action<GameDriver>? Break)> Broken = new()
    {
        ["nothing"] = ("Mathematics.AdditionTo20Math.Bowling.Section1", 3, null),
        ["a problem drawn invisible"] = ("Mathematics.AdditionTo20Math.Bowling.Section1", 3, HideProblems),
        ["a wrong answer key"] = ("Logic.Cubes.Section1", 3, KeyOneMore),
        ["a covered lever"] = ("Logic.TramStop.Section1", 2, CoverLever),
        ["a tram number shown one higher"] = ("Logic.TramStop.Section1", 2, ShowOneMore),
        ["a bubble showing another pot"] = ("Logic.Painting.Section2", 2, AskForAnotherPot),
        ["another card keyed as the odd one"] = ("Puzzles.WhoIsOdd.Section2", 3, KeyAnotherCard),
        ["a card's picture drawn transparent"] = ("Puzzles.WhoIsOdd.Section1", 2, HideASign),
        ["another button keyed as the weight"] = ("Puzzles.Weighing.Section2", 4, KeyAnotherButton),
        ["a pan's load hidden"] = ("Puzzles.Weighing.Section3", 1, HideALoad),
    };

    static void KeyAnotherCard(GameDriver game)
    {
        if (Scenes.Find<Vantolo.Tasks.WhoIsOdd.WhoIsOdd>() is { } odd && keyed.Add(odd))
            typeof(Vantolo.Tasks.WhoIsOdd.WhoIsOdd).GetProperty(nameof(odd.CorrectAnswerIdentifier))!
                .SetValue(odd, odd.Cards.First(card => card.Identifier != odd.CorrectAnswerIdentifier).Identifier);
    }

    static void HideASign(GameDriver game) => Scenes.FindAll<Vantolo.Tasks.WhoIsOdd.Card>().Take(1).ToList().ForEach(card => card.Sign.Alpha = 0);

    static void KeyAnotherButton(GameDriver game)
    {
        if (Scenes.Find<Vantolo.Tasks.Weighing.Weighing>() is { } weighing && keyed.Add(weighing))
            typeof(Vantolo.Tasks.Weighing.Weighing).GetProperty(nameof(weighing.CorrectAnswer))!.SetValue(weighing, (weighing.CorrectAnswer + 1) % 4);
    }

    static void HideALoad(GameDriver game)
    {
        if (game.Find("Given") is { } given)
            given.Children[0].GetAllInChildren<Sprite>().Where(sprite => sprite.Picture!.Key.Contains("balance") is false).ToList().ForEach(load => load.Alpha = 0);
    }

    static void HideProblems(GameDriver game) => Scenes.FindAll<ProblemDisplay>().ForEach(display => display.ProblemText.Alpha = 0);

    static void KeyOneMore(GameDriver game)
    {
        if (Scenes.Find<Vantolo.Logic.Cubes.Cubes>() is { } cubes && keyed.Add(cubes))
            typeof(Vantolo.Logic.Cubes.Cubes).GetProperty(nameof(cubes.Answer))!.SetValue(cubes, cubes.Answer + 1);
    }

    static void CoverLever(GameDriver game)
    {
        if (game.Find("Lever") is { } lever && game.Find("Cover") is null)
            Scenes.Active.Ui.AddImage(Square, Headless.Aim(lever) - Screen.Size / 2, (300, 300)).Node.Name = "Cover";
    }

    static void ShowOneMore(GameDriver game)
    {
        if (Scenes.Find<Tram>() is { Number: > 0 } tram)
            tram.TramNumber.Text = $"{tram.Number + 1}";
    }

    static void AskForAnotherPot(GameDriver game)
    {
        if (Scenes.Find<ColorBubble>() is not { Blot.Picture: { } asked } bubble || asked == shown)
            return;
        var pots = Scenes.FindAll<PalletteColor>().Select(pot => bubble.Blots[(int)pot.ColorValue]);
        bubble.Blot.Picture = shown = pots.First(pot => pot != asked);
    }

    public static TheoryData<string> Breaks => [.. Broken.Keys];

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_robot_fails_a_broken_level_within_its_limit_and_wins_a_whole_one(string fault)
    {
        var (section, level, breakIt) = Broken[fault];
        using var game = new GameDriver();
        var step = game.Advance;
        game.Advance = seconds =>
        {
            step(seconds);
            breakIt?.Invoke(game);
        };
        game.Limit(GameDriver.LevelSeconds);
        var from = game.Stepped;
        game.StartLevel(section, level);

        var failure = Record.Exception(game.WinLevel);
        if (breakIt is null)
            Assert.Null(failure);
        else
            Assert.False(failure is null or LoggedError, $"{failure}");
        Assert.InRange(game.Stepped - from, 0, GameDriver.LevelSeconds + Headless.FrameSeconds);
    }
}
