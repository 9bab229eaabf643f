/*
 * Puts together one bridge as a tree of nodes and returns the Bridge component attached to it.
 * AddBridge lays out posts, arches and gaps around the given centre, adds a row of rafts with
 * answer blocks below, and wires up sounds and splashes. Slots and rafts get their blocks from the
 * same Block method, and Along spaces each row evenly about its middle. The slot blocks and the
 * rafts start inactive.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Builds a bridge: arches, a slot on each of them, and rafts for the answers.</summary>
static class BridgeKit
{
    public const float BlockPitch = 1.7f;

    const float RaftPitch = 2.15f, SlotY = River.Deck - 0.82f, AnswersY = -3.65f;
    const int BlockOrder = 20;

    static readonly SoundEffect Rumble = new("games/math/bridges/sounds/rumble"), Plunge = new("games/math/bridges/sounds/plunge");

    /// <summary>
    /// Positions are relative to the bridge's node, so x = 0 is its middle. With five slots the
    /// posts stand from -4.25 to 4.25, one on either side of each slot, and Point lies at -5.75,
    /// which is 1.5 units before the left post. The two sound sources made here are shared by the
    /// bridge's blocks.
    /// </summary>
    public static Bridge AddBridge(this Scene scene, float centre, int slots, int answers)
    {
        var node = scene.Add("Bridge", (centre, 0));
        var holder = node.Add("Answers", (0, AnswersY));
        AudioSource set = node.Attach(Sfx.Snap.Source()), refused = node.Attach(Sfx.Locked.Source());
        for (var i = 0; i <= slots; i++)
            node.AddSprite("games/math/bridges/art/post", (Along(i, slots + 1, BlockPitch), SlotY), order: 2);

        var bridge = node.Attach(new Bridge
        {
            Point = node.Add("Point", (-slots * BlockPitch / 2 - 1.5f, River.Deck)),
            ProblemSlots = [.. Enumerable.Range(0, slots).Select(Slot)],
            AnswersHolder = holder,
            AnswerButtons = [.. Enumerable.Range(0, answers).Select(Answer)],
            UnderWaterLevel = node.Add("UnderWater", (0, -6.6f)),
            PlacedButtonsDrownDuration = 0.7f,
            DrownAnswersFadeOutDuration = 0.3f,
            DrownAnswersFadeInDuration = 0.05f,
            DrownAnswersDropDuration = 0.4f,
            DrownAnswersFloatOutDuration = 0.45f,
            FallBlockSound = node.Attach(Plunge.Source()),
            ShakeBridgeSound = node.Attach(Rumble.Source()),
        });
        bridge.BlockFalling += block => SplashUnder(block).Forget();
        return bridge;

        DropObject2D Slot(int index)
        {
            Vec2 at = (Along(index, slots, BlockPitch), SlotY);
            node.AddSprite("games/math/bridges/art/arch", at);
            node.AddSprite(index % 2 == 0 ? "games/math/bridges/art/railing" : "games/math/bridges/art/railing-2", at);
            var gap = node.AddSprite("games/math/bridges/art/gap", at);
            gap.Node.Attach(BoxCollider.Around(gap.LocalBounds));
            gap.Node.Spawn(Block(Palette.Ink, set, refused)).Node.Active = false;
            return gap.Node.Attach(new DropObject2D { DropPositionMarker = gap.Node.Add("Marker") });
        }

        BridgeButton Answer(int index)
        {
            // One order below the blocks, so that the raft is drawn behind the number it carries.
            var raft = holder.AddSprite("games/math/bridges/art/raft", (Along(index, answers, RaftPitch), 0), order: BlockOrder - 1).Node;
            raft.Active = false;
            var block = raft.Spawn(Block(Color.White, set, refused));
            block.DragObject.OnBeginDragEvent += () =>
            {
                Sfx.PickUp.Play();
                return Task.CompletedTask;
            };
            return block;
        }

        // Waits for the block to pass River.Surface at -4.75. UnderWaterLevel lies lower, at -6.6,
        // so a block that sinks the whole way crosses that line. The block's own token ends the
        // wait if the block is destroyed first.
        async Task SplashUnder(BridgeButton block)
        {
            await Wait.Until(() => block.Node.Position.Y < River.Surface, block.DestroyToken);
            scene.Root.Splash((block.Node.Position.X, River.Surface), width: 160);
        }
    }

    static BridgeButton Block(Color ink, AudioSource set, AudioSource refused)
    {
        var node = new Node("Block");
        var picture = node.Attach(new Sprite { Picture = "games/math/bridges/art/block", Order = BlockOrder });
        var text = new Label { FontSize = 112, Area = (138, 150), Color = ink, Order = BlockOrder + 1 };
        return node.Attach(new BridgeButton
        {
            SpriteRenderer = picture,
            Text = node.Spawn(text, (-0.02f, 0.06f)),
            DefaultImage = picture.Picture!,
            LockedImage = "games/math/bridges/art/stone",
            DragObject = node.Attach(new DragObject2D
            {
                DragObjectCollider = node.Attach(new BoxCollider { Size = (1.7f, 1.7f) }),
                DisableSwap = true,
                LerpTimeForAutoReturn = 0.25f,
            }),
            SortingOrderDelta = 100,
            ShakeStrength = 0.09f,
            ShakeVibrato = 18,
            ShowAnswerDuration = 1000,
            ShowAnswerDelay = 250,
            LerpTimeForPlacement = 0.12f,
            SetBlockSound = set,
            SetBlockIncorrectSound = refused,
        });
    }

    /// <summary>
    /// Five items at a pitch of 1.7 lie at -3.4, -1.7, 0, 1.7 and 3.4. Dividing by 2f keeps the
    /// half step of an even count, so that two items lie at -0.85 and 0.85.
    /// </summary>
    static float Along(int index, int count, float pitch) => (index - (count - 1) / 2f) * pitch;
}
