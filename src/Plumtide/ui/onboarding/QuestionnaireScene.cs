/*
 * Builds the first-run questionnaire: a garden with the unicorn on the left, and beside it a panel
 * whose pages ask for an age, areas to play, a learning goal and a name. For each question Build
 * has AddPage make the common frame, then gives that page to an Ask method, which adds the cards
 * or the form and the component that handles the answer. All pages share one box, one state
 * machine and one Onboarding, which moves from state to state as Next is pressed. The frames must
 * be made in the order of the questions, because a page takes its number from the pages already
 * there.
 */
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.Updates;
using Vantolo.Plumtide.World;

namespace Vantolo.Plumtide.Questionnaire;

/// <summary>The first thing a family sees: the unicorn meets them at the garden fence with four questions.</summary>
public static class QuestionnaireScene
{
    /// <summary>
    /// Has to equal the number of AddPage calls in Build: it sets how many dots are drawn and which
    /// page gets the play button. With 4, pages 0 to 2 say next and page 3 says play.
    /// </summary>
    const int PageCount = 4;
    const float Gap = 24;

    /// <summary>
    /// The panel stands 270 right of the middle, which leaves the left of the screen to the unicorn
    /// and its speech bubble.
    /// </summary>
    static readonly Vec2 PanelPlace = (270, 0), PanelSize = (1290, 860), CardsPlace = (0, 4);

    /// <summary>
    /// Each goal may stand here only once: OptionItemSelector looks an option up by its value with
    /// Single, which throws if two are equal. Seven goals in four columns make a row of four and a
    /// row of three.
    /// </summary>
    static readonly (LearningGoal Goal, LocalizedString Text, string Picture)[] Goals =
    [
        (LearningGoal.EncourageIndependentLearning, "goal.independence", "ui/onboarding/art/backpack"),
        (LearningGoal.LoveMathLearning, "goal.math", "ui/onboarding/art/heart"),
        (LearningGoal.DevelopCriticalThinking, "goal.critical", "ui/onboarding/art/magnifier"),
        (LearningGoal.AvoidLearningRoutine, "goal.variety", "ui/onboarding/art/pinwheel"),
        (LearningGoal.BoostLogicalThinking, "goal.logic", "ui/onboarding/art/gears"),
        (LearningGoal.EnhanceLearningMotivation, "goal.motivation", "ui/onboarding/art/rocket"),
        (LearningGoal.OtherLearningGoals, "goal.other", "ui/onboarding/art/sprout"),
    ];

    public static SceneAsset Asset { get; } = new("FirstRunQuestionnaire", Build);

    static void Build(Scene scene)
    {
        // Comes before the pages, since AddPage hands this unicorn to the entrance of each.
        var unicorn = AddGarden(scene);
        var panel = scene.Ui.Add(Kit.Panel(PanelSize, radius: 72), PanelPlace);
        var pages = panel.Add(Box.Fill("Pages"));
        var age = AddPage("onboarding.age", "onboarding.hello", UnicornMoves.Wave);
        // Onboarding counts from index 0 and its first step sets state 1, so the initial state
        // must be that of the first page.
        var onboarding = pages.Attach(new Onboarding { Pages = pages.Attach(new StateMachine { InitialState = age.State }) });

        AskAge(age, onboarding);
        AskAreas(AddPage("onboarding.areas", "onboarding.areas-tip", UnicornMoves.Point), onboarding);
        AskGoals(AddPage("onboarding.goals", "onboarding.goals-tip", UnicornMoves.Jump), onboarding);
        AskName(AddPage("onboarding.name", "onboarding.name-tip", UnicornMoves.WinDance), onboarding);
        scene.Music(Tunes.Welcome);
        SceneCover.Reveal(scene);

        // Here too, or a family that left half-way would be told of an update at their second start.
        scene.Root.Attach(new GameUpdatePopup { SceneToLoad = NewsScene.Asset });

        Page AddPage(LocalizedString question, LocalizedString remark, string greeting)
        {
            // Read before the new box is added, so the first page gets 0.
            var number = pages.Children.Count;
            var box = pages.Add(Box.Fill(question.Key));
            box.Add(Kit.Banner(question, 1080), (0, -4), Anchors.Top);
            box.Add(Dots(number), (0, 64), Anchors.Bottom);
            var next = number < PageCount - 1
                ? Kit.TextButton("onboarding.next", icon: Icons.Next).WithSound(Sfx.Page)
                : Kit.TextButton("onboarding.play", icon: Icons.Play).WithSound(Sfx.Magic);
            box.Spawn(next.Named("next"), (-270, 10), Anchors.BottomRight);

            // Counted from the page's centre, the bubble reaches from -1190 to -690. The panel's
            // left edge is at -645, so the bubble hangs over the garden and covers no card.
            var bubble = box.Add(Kit.SpeechBubble((500, 240), remark), (-940, 290));
            // The page has no cards yet. The entrance searches the subtree for them only when it
            // is activated, so the Ask methods can add them afterwards.
            box.Attach(
                new PageEntrance { Page = box.Attach(new CanvasGroup()), Bubble = bubble, Unicorn = unicorn, Greeting = greeting });
            return new(box, box.Attach(new State()), next);
        }
    }

    static void AskAge(Page page, Onboarding onboarding)
    {
        // All cards may be off at first, so that no age is suggested. The first choice ends this,
        // through the component attached below.
        var group = page.Box.Attach(new ToggleGroup { AllowAllOff = true });
        // Range takes a start and a count, so the ages are 4 to 9. StartUpAgeSelectionScreen
        // throws for an age outside these, so a new card needs a new case there.
        PreciseAgeRangeItem[] items = [.. Enumerable.Range(4, 6).Select(age =>
        {
            var card = Card($"{age}", null, (372, 304), $"ui/onboarding/art/cake-{age}", group);
            card.Node.Require<PressResponse>().Face.Node.Spawn(Kit.PlainText($"{age}", 116, (160, 160), Color.White), (0, -38));
            return card.Node.Attach(new PreciseAgeRangeItem { Toggle = card, Age = age });
        })];
        page.Box.Add(Deal(items, columns: 3), CardsPlace);
        // The toggles are copied out of the group at this point, so a card made later would not
        // unlock Next.
        page.Box.Attach(new EnableButtonInteractionOnFirstToggleStateChange
        {
            ToggleGroup = group,
            Toggles = [.. group.Toggles],
            Button = page.Next,
        });
        page.Box.Attach(new StartUpAgeSelectionScreen { Items = items, NextButton = page.Next, Onboarding = onboarding });
    }

    static void AskAreas(Page page, Onboarding onboarding)
    {
        // The cards get no toggle group, so choosing one area leaves the others as they are.
        LearningAreaItem[] items = [.. Game.Instance.State.Themes.Select(theme =>
        {
            var card = Card(theme.Config.Id, theme.Config.Title, (372, 304), Atlas.Of(theme).Picture);
            card.Node.Require<PressResponse>().Face.Node.GetInChildren<Image>()!.Node.Scale = 1.2f;
            return card.Node.Attach(new LearningAreaItem { Toggle = card, ThemeAsset = theme.Config });
        })];
        var lists = page.Box.Add(Box.Fill("Lists"));
        var list = lists.Add(Deal(items, columns: 3), CardsPlace);
        // Finds its items among the children of its own node, so it belongs on the table from Deal
        // and not on the box around it. It also does the locking of Next, which the screen below
        // leaves alone.
        list.Attach(new StartUpLearningAreaList { NextButton = page.Next });
        page.Box.Attach(new StartUpLearningAreaSelectionScreen
        {
            LearningAreaListStates = lists.Attach(new StateMachine { InitialState = list.Attach(new State()) }),
            NextButton = page.Next,
            Onboarding = onboarding,
        });
    }

    static void AskGoals(Page page, Onboarding onboarding)
    {
        LearningGoalOptionItem[] items = [.. Goals.Select(goal =>
        {
            var card = Card($"{goal.Goal}", goal.Text, (280, 304), goal.Picture);
            return card.Node.Attach(new LearningGoalOptionItem { Toggle = card, Value = goal.Goal });
        })];
        var selector = page.Box.Add(Deal(items, columns: 4), CardsPlace)
            .Attach(new LearningGoalOptionsSelector { Options = items });
        page.Box.Attach(
            new LearningGoalSelectionScreen { OptionsSelector = selector, NextButton = page.Next, Onboarding = onboarding });
    }

    static void AskName(Page page, Onboarding onboarding)
    {
        var form = page.Box.AddBox("Form", Vec2.Zero);
        AddFriends(form, y: 72);
        var input = form.Spawn(Kit.TextField("onboarding.name-hint", 900), (0, 20));
        form.Spawn(Kit.Text("onboarding.name-note", 36, (1000, 60), Palette.Plum.Shade), (0, -84));

        var voice = form.Spawn(Kit.Switch("onboarding.voice", Icons.Voice, 900), (0, -216));
        voice.Node.Attach(new VoiceOverEnabledToggle { Toggle = voice });

        // Whether there are voices depends on the age, which is only known by now.
        page.State.Enter += () =>
        {
            voice.Node.Active = Game.Instance.State.IsVoiceOverSupported;
            // Without the voice switch the bottom of the form is empty, so the rest moves down by
            // 80 to stay near the middle.
            form.AnchoredPosition = (0, voice.Node.Active ? 0 : -80);
        };
        page.Box.Attach(new StartUpNameSelectionScreen { InputField = input, NextButton = page.Next, Onboarding = onboarding });
    }

    static void AddFriends(Box parent, float y)
    {
        (CharacterDudeType Kind, CharacterDudeColor Color, string Move)[] friends =
        [
            (CharacterDudeType.Triangle, CharacterDudeColor.green, CreatureMoves.IdleSway),
            (CharacterDudeType.Star, CharacterDudeColor.yellow, CreatureMoves.Dance),
            (CharacterDudeType.Yeti, CharacterDudeColor.blue, CreatureMoves.IdleLook),
            (CharacterDudeType.Donut, CharacterDudeColor.red, CreatureMoves.DanceTwist),
        ];
        foreach (var (index, friend) in friends.Index())
        {
            // 1.5 is the middle of the indexes 0 to 3, which puts the four at -322.5, -107.5,
            // 107.5 and 322.5. With a fifth friend it would have to be 2.
            var place = parent.AddBox("Friend", Vec2.Zero, ((index - 1.5f) * 215, y + 10));
            place.Scale = 0.82f;
            // The enum's name goes into the path unchanged, green giving "colors/green", so
            // renaming a colour changes what is looked up.
            place.Attach(new Rig(Cast.CreatureRig(friend.Kind)) { Animation = friend.Move }).Wear($"colors/{friend.Color}");
        }
    }

    static Toggle Card(string name, LocalizedString? text, Vec2 size, Picture picture, ToggleGroup? group = null)
    {
        var card = Kit.Choice(text, size, group, picture, Palette.Chosen);
        card.Node.Name = name;
        return card;
    }

    /// <summary>Lays cards of one size out in two rows, each of them centred.</summary>
    static Box Deal(IReadOnlyList<ToggleItem> items, int columns)
    {
        var table = new Box("Cards", Vec2.Zero);
        // A row is centred by its own length: with 280-wide cards and the gap, four stand at -456,
        // -152, 152 and 456, and three at -304, 0 and 304. Rows 0 and 1 lie half a step above and
        // below the middle; a third would land one and a half steps below it.
        foreach (var (row, cards) in items.Chunk(columns).Index())
            foreach (var (column, card) in cards.Index())
                table.Spawn(card, (card.Box.Size + (Gap, Gap)) * (column - (cards.Length - 1) / 2f, 0.5f - row));
        return table;
    }

    /// <summary>
    /// The current page has the wide dot, and the dots up to it are filled. On page 1 that gives a
    /// filled 30, a filled 72 and two unfilled 30s.
    /// </summary>
    static Box Dots(int current) => Kit.Row(spacing: 18, Enumerable.Range(0, PageCount).Select(page =>
        Kit.Well((page == current ? 72 : 30, 30), page <= current ? Palette.Plum.Base : null, radius: 15).Require<Image>()));

    static Rig AddGarden(Scene scene)
    {
        var garden = Landscape.Spring.Paint(scene.Scenery(), horizon: -1.4f);
        garden.Add("plants/tree-green", (-9, -2), 1.1f);
        garden.Add("plants/tree-plum", (9.3f, -2.2f), 1.2f);
        // The cast gives the list a type, which foreach needs.
        foreach (var x in (ReadOnlySpan<float>)[-8.6f, -6.2f, -3.8f])
            garden.Add("props/fence-white", (x, -2.5f));
        garden.Add("props/balloons", (-4.6f, -2.6f), 0.9f);
        garden.Strip("land/road-sand", -4.1f);
        garden.Add("props/bunny", (-4.6f, -4.1f), 0.9f);
        Landscape.Spring.PaintFront(scene.Scenery(SortingLayer.Foreground));

        var unicorn = scene.Spawn(Cast.Unicorn(), (-6.9f, -4.3f));
        unicorn.Node.Scale = 1.12f;
        return unicorn;
    }

    /// <summary>
    /// What an Ask method needs of a page: the box to fill, the state whose entering it can follow,
    /// and the button that its screen listens to.
    /// </summary>
    sealed record Page(Box Box, State State, Button Next);
}
