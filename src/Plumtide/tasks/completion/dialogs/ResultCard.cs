using Oskary.App.UI;
using Oskary.Timeline;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Tasks.Completion;

/// <summary>A result dialog being built: a picture postcard under a ribbon. Add to it from back to front.</summary>
sealed class ResultCard
{
    public const string Folder = "tasks/completion/dialogs/";
    public const float ButtonsY = -372;
    const float GroundY = -232, RibbonY = 322;
    static readonly Vec2 TitleArea = (960, 104);

    readonly Ramp ribbon;

    public ResultCard(string name, string view, Ramp ribbon)
    {
        this.ribbon = ribbon;
        Frame = new(name, (1180, 680));
        Frame.Root.Attach(new TaskCompletedDialog());
        Panel.AnchoredPosition = (0, -20);
        Panel.AddImage($"{Folder}art/{view}");
    }

    public DialogFrame Frame { get; }

    Box Panel => Frame.Panel;

    /// <summary>The child's own unicorn, in what they have dressed it in.</summary>
    public Rig AddHero(float x = 10, string rig = Cast.UnicornRig) => AddUnicorn(Cast.Unicorn(rig).Dressed(), x, scale: 0.8f);

    public Rig AddUnicorn(Rig unicorn, float x, float scale)
    {
        unicorn.Node.Scale = scale;
        return Panel.Spawn(unicorn, (x, GroundY));
    }

    /// <summary>Two of the creatures, different ones every time, one on either side.</summary>
    public void AddFriends(IReadOnlyList<string> moves)
    {
        var kinds = Enum.GetValues<CharacterDudeType>().ToList();
        // Green would be lost on the grass.
        var colors = Enum.GetValues<CharacterDudeColor>()
            .Except([CharacterDudeColor.undefined, CharacterDudeColor.green]).ToList();
        foreach (var side in new[] { -1, 1 })
        {
            var friend = Cast.Creature(kinds.TakeAndRemoveRandomItem(), colors.TakeAndRemoveRandomItem());
            Panel.Spawn(friend, (side * 330, GroundY));
            friend.Node.LocalScale = new(-side * 0.8f, 0.8f, 1);
            Animate(friend.Skeleton, moves);
        }
    }

    public void Animate(Rig rig, IReadOnlyList<string> moves) =>
        rig.Node.Attach(new TaskCompletedDialogAnimated { SkeletonGraphic = rig, Animations = moves });

    public void AddTitle(LocalizedString text) => AddRibbon().Spawn(Lettering(text));

    /// <summary>One of several titles, which the voice reads out.</summary>
    public void AddSpokenTitle(bool isWon)
    {
        var holder = AddRibbon();
        var machine = holder.Add("Titles");
        State[] titles =
        [
            .. from name in isWon ? ResultTitles.Won : ResultTitles.Lost
               select machine.Spawn(Lettering($"completion.{name}")).Node.Attach(new State()),
        ];
        machine.Attach(new StateMachine { InitialState = titles[0] });
        machine.Attach(new TaskCompletedDialogTitle { Titles = titles });
        Frame.Root.Attach(new VoiceOver { Title = holder, TaskCompletedSuccessfully = isWon });
    }

    /// <summary>The star that the level's point on the levels map shows from now on: one, as there is nothing more to earn.</summary>
    public void AddStar() => Pop([Panel.AddImage(KitArt.Star, (0, RibbonY + 140), (176, 176)).Node], delay: 0.55f);

    /// <summary>A row of answers. They come a moment late, so that the level's last taps cannot land on one.</summary>
    public void AddButtons(params (KitButton Button, IDialogResult Result)[] answers)
    {
        List<Node> holders = [];
        foreach (var (i, (button, result)) in answers.Index())
        {
            var holder = Panel.AddBox("Answer", default, ((i - (answers.Length - 1) / 2f) * 250, ButtonsY));
            Frame.AddAnswer(holder.Spawn(button), result);
            holders.Add(holder);
        }
        Pop(holders, delay: 0.5f);
    }

    Box AddRibbon()
    {
        var red = Palette.Red;
        Dictionary<Color, Color> dye = new() { [red.Light] = ribbon.Light, [red.Base] = ribbon.Base, [red.Shade] = ribbon.Shade };
        Panel.AddSprite(Picture.Load(Folder + "art/ribbon").Recolored(dye), (0, RibbonY));
        return Panel.AddBox("Title", TitleArea, (0, RibbonY + 13));
    }

    Label Lettering(LocalizedString text)
    {
        var label = Kit.Title(text, 80, TitleArea, ribbon);
        label.Wrap = false;
        return label;
    }

    void Pop(IReadOnlyList<Node> nodes, float delay) => Panel.Attach(
        new TweenLocalScaleOneByOneFromZeroToOne { Transforms = nodes, DelayInSeconds = delay, DurationInSeconds = 0.9f });
}
