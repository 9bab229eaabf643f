/*
 * Assembles the furniture's controls around one shared selection: AddPanel makes the sounds, the
 * tabs with their grids and the buy button, and hands the same selected category object to the
 * panel, tabs, grids and button. The grids receive only CellKey, while Cell makes the node with
 * picture, price and tick that WardrobePanelItem works on. Tabs and cells are both built on Card,
 * which lights them when their toggle is on. The categories and the selection come from a per-run
 * holder rather than from each panel.
 */
using Oskary.Timeline;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>Builds the panel that the shop and the wardrobe share.</summary>
static class WardrobeKit
{
    public const string CellKey = "WardrobePanelItem";
    const string Sounds = "home/wardrobe/sounds/";

    // The cubbies that the furniture is drawn with.
    const float Gap = 20;
    static readonly Vec2 CellSize = (228, 264);
    static readonly Ramp Lit = new(Color.White, Palette.Yellow.Light, Palette.Yellow.Shade);
    static readonly Ramp Unlit = new(Color.White, Palette.Cream, Palette.Wood.Light);

    static readonly PerRun<Tabs> tabs = new(() => new());

    /// <summary>Fills a piece of furniture whose origin is the middle of its eight cubbies.</summary>
    public static WardrobePanel AddPanel(Box furniture, WardrobeItemsSource source, bool ticksOwned)
    {
        // Taken from the same Tabs object as the categories below, because its initial value is
        // one of those very categories.
        var selected = tabs.Value.Selected;
        var sfx = furniture.Attach(new WardrobePanelSFX
        {
            GenericClick = furniture.Attach(Sfx.Tap.Source()),
            BuyClick = furniture.Attach(new SoundEffect(Sounds + "buy").Source()),
            NoMoneyBuyClick = furniture.Attach(new SoundEffect(Sounds + "no-money").Source()),
            SwitchDress = furniture.Attach(new SoundEffect(Sounds + "switch-dress").Source()),
        });
        // One group spans the tabs, while each grid gets a group of its own in AddTab, so toggling
        // an item never competes with the tabs or with another tab's items.
        var tabGroup = furniture.Attach(new ToggleGroup());

        return furniture.Attach(new WardrobePanel
        {
            SelectedCategory = selected,
            ItemsSource = furniture.Attach(source),
            PanelTabs = [.. tabs.Value.All.Select((tab, i) => AddTab(tab.Category, tab.Emblem, x: (i - 1) * 216 - 30))],
            PanelButton = AddButton(furniture, selected, sfx),
        });

        // The caller spaces the tabs 216 apart, at x -246, -30 and 186; with cards 196 wide that
        // leaves 20 between neighbours.
        WardrobePanelTab AddTab(WardrobePanelCategory category, string emblem, float x)
        {
            // Four columns and two rows with gaps only between cells: 4 * 228 + 3 * 20 = 972 wide
            // and 2 * 264 + 20 = 548 high. The grids of all tabs are given the same place and so
            // lie over one another.
            var grid = furniture.AddBox("Cells", CellSize * (4, 2) + (3 * Gap, Gap));
            grid.Attach(new GridLayout { Columns = 4, Spacing = Gap, Alignment = (0, 1) });

            var toggle = furniture.Spawn(Card(category.CategoryAsset.Id, (196, 156), out var face), (x, 402));
            face.Node.AddImage($"cast/unicorn/outfits/{emblem}", (0, 4), (136, 136));
            toggle.Group = tabGroup;
            return toggle.Node.Attach(new WardrobePanelTab
            {
                Toggle = toggle,
                Sfx = sfx,
                Category = category,
                SelectedCategory = selected,
                TabContent = grid.Attach(new WardrobePanelTabContent
                {
                    SelectedCategory = selected,
                    ToggleGroup = grid.Attach(new ToggleGroup()),
                    Content = grid,
                    Sfx = sfx,
                    ItemPrefab = CellKey,
                    ShowCheckIcon = ticksOwned,
                }),
            });
        }
    }

    public static Node Cell()
    {
        var toggle = Card("Cell", CellSize, out var face);
        var frame = face.Node.AddBox("Frame", (186, 186), (0, 24));
        // The picture does not block the pointer, so a tap on it can reach the card's toggle.
        var image = frame.AddBox("Picture", frame.Size).Attach(new Image { BlocksPointer = false });
        image.Node.Attach(new AspectFitter());

        var wiggle = image.Node.Attach(new Sway { Degrees = 6, Seconds = 1.2f });
        // The assignments run from left to right: the sway is switched first and the angle zeroed
        // after it, so a picture let go in mid-sway does not stay tilted. The scale goes on the
        // frame, which grows from 186 to about 205.
        toggle.Values.Subscribe(isOn => (wiggle.Enabled, image.Node.Angle, frame.Scale) = (isOn, 0, isOn ? 1.1f : 1));

        var tag = face.Node.AddBox("Price", (124, 60), (44, -100));
        tag.Attach(new Slab { Ramp = Palette.Plum, Radius = 30, Rim = 4, ShadowDrop = 4 });
        tag.AddImage(KitArt.Coin, (30, 0), (50, 50), Anchors.Left);

        // The tick spans x 44 to 108 and the price tag -18 to 106, so the two would cover each
        // other if shown together.
        var tick = face.Node.AddBox("Tick", (64, 64), (76, -96));
        tick.Attach(new Slab { Ramp = Palette.Green, Radius = 32, Rim = 5, ShadowDrop = 4 });
        tick.AddImage(Icons.Tick, size: (34, 34));

        PopsIn(toggle.Node, from: 0.6f);
        return toggle.Node.Attach(new WardrobePanelItem
        {
            Toggle = toggle,
            Image = image,
            CheckIcon = tick,
            PriceContainer = tag,
            PriceLabel = tag.Spawn(Kit.PlainText("", 46, (56, 56), Color.White), (24, 0)),
        }).Node;
    }

    static WardrobePanelButton AddButton(Box furniture, WardrobePanelSelectedCategory selected, WardrobePanelSFX sfx)
    {
        // The button's own sound is turned off because WardrobePanelButton is given the shared
        // sounds for buying and for too little money.
        var button = Kit.BlankButton("BuyOrWear", (400, 156), Palette.Green, radius: 78, rim: 9).WithSound(null);
        var face = furniture.Spawn(button, (0, -384)).Face;
        button.Node.Attach(new Sway { Degrees = 2.5f, Seconds = 1.4f });
        PopsIn(button.Node, from: 0);
        // Coin and price stand side by side at x -62 and 62, while the tick sits in the middle and
        // overlaps both.
        button.Node.Attach(new WardrobePanelButtonText
        {
            Label = face.Node.Spawn(Kit.PlainText("", 104, (150, 120), Color.White), (62, 6)),
            Background = face,
            CheckIcon = face.Node.AddImage(Icons.Tick, (0, 6), (96, 96)),
            CoinIcon = face.Node.AddImage(KitArt.Coin, (-62, 6), (104, 104)),
            EnabledColor = Palette.Green,
            DisabledColor = Palette.Muted,
            SelectedCategory = selected,
        });
        return button.Node.Attach(new WardrobePanelButton { Button = button, SelectedCategory = selected, Sfx = sfx });
    }

    /// <summary>A cream card that lights up while it is on.</summary>
    static Toggle Card(string name, Vec2 size, out Slab face)
    {
        // A lambda cannot capture an out parameter, so the slab is held in a local for the
        // subscription below and then handed out as face.
        var toggle = Kit.BlankToggle(name, size, out var slab);
        (face, slab.Radius) = (slab, 34);
        toggle.Values.Subscribe(isOn => (slab.Ramp, slab.RimColor, slab.Rim) =
            isOn ? (Lit, Palette.Orange.Base, 10) : (Unlit, Color.White, 5));
        return toggle;
    }

    /// <summary>
    /// Plays on enabling, so a node that is hidden and enabled again pops in again.
    /// </summary>
    static void PopsIn(Node node, float from) =>
        node.Attach(new TimelinePlayer { PlayOnEnable = true, Timeline = new TimelineAsset().PopIn(node, 0.3f, from: from) });

    /// <summary>The three tabs, each with the item whose picture stands for it.</summary>
    sealed class Tabs
    {
        /// <summary>
        /// Reads the inventory through Game.Instance, which must exist by the time this runs. The
        /// order of the entries sets the order of the tabs from left to right.
        /// </summary>
        public Tabs()
        {
            var inventory = Game.Instance.Inventory;
            All =
            [
                (new() { CategoryAsset = inventory.Casual.Config }, "dungarees"),
                (new() { CategoryAsset = inventory.Costumes.Config }, "wizard"),
                (new() { CategoryAsset = inventory.Glasses.Config }, "sunglasses"),
            ];
            // The first entry is the category selected at the start, so reordering the list also
            // changes which tab opens first.
            Selected = new() { InitialValue = All[0].Category };
        }

        public (WardrobePanelCategory Category, string Emblem)[] All { get; }
        public WardrobePanelSelectedCategory Selected { get; }
    }
}
