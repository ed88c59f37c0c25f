/*
 * Checks the game's drawings against the names, data marks and measurements that content depends
 * on. The tests read one lazily loaded library, and the ship, catapult and tower theories run the
 * same checks over a list of drawings. Positions are compared in one frame: outlines and mounts of
 * a part are relative to its pivot, so they go through ToWhole before they meet points of the
 * drawing or of another part. Some lines look up a part or mount and drop the result, and count on
 * the lookup failing when the name is missing.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

/// <summary>
/// Checks the marks content builds from in the game's own drawings: where a ship is steered and floated
/// from, the stickman's joints, hats and faces, each catapult's seat and wreckage, the towers' blocks and
/// deck, the shots' single circles and spikes, and that every data-on names a part of the same drawing.
/// </summary>
public sealed class GameArtContractTests
{
    /// <summary>
    /// Loaded on first use and then shared, so tests must not change it. Pixels are switched off
    /// because these tests read only marks and measurements. If loading throws, Lazy keeps the
    /// exception and each later use throws it again.
    /// </summary>
    static readonly Lazy<ArtLibrary> Art = new(() => ArtLibrary.Load(new ArtOptions { Pixels = false }));

    /// <summary>
    /// Length of one ship block along x, in world units.
    /// </summary>
    const float Block = 3.5f;

    /// <summary>
    /// The values accepted for data-module, data-kind and data-sail. A drawing that uses a new
    /// value fails the ship theory until the value is added here.
    /// </summary>
    static readonly string[] Modules = ["left", "center", "right"];
    static readonly string[] Kinds = ["light", "medium", "critical", "sail", "balloon", "light-shield", "medium-shield", "strong-shield"];
    static readonly string[] Sails = ["left", "main", "right", "flag", "only"];

    // Ship drawing, blocks, the root's height above the waterline in units.
    public static TheoryData<string, int, float> Ships => new()
    {
        { "rowboat", 1, 0f },
        { "sloop", 2, 5.5f },
        { "brig", 3, 4f },
        { "longboat", 3, 4f },
        { "galleon", 4, 5f },
        { "bomb-boat", 1, 0f },
        { "engine-boat", 2, 5.5f },
        { "gun-ship", 3, 4f },
        { "mortar-ketch", 3, 4f },
        { "trebuchet-barge", 3, 4f },
        { "ironclad", 3, 4f },
        { "torpedo-sub", 2, 5.5f },
        { "missile-sub", 3, 4f },
        { "marrow", 4, 5f },
        { "ironclaw", 4, 5f },
        { "maw", 5, 5f },
        { "archer-balloon", 1, 0f },
        { "cannon-balloon", 1, 0f },
        { "gun-airship", 2, 5.5f },
        { "missile-airship", 3, 4f },
        { "admiral", 4, 5f },
        { "wyrm", 4, 5f },
        { "cutter", 2, 5.5f },
        { "war-ship", 4, 5f },
        { "corsair", 4, 5f },
        { "carrack", 4, 5f },
        { "culverin-ship", 3, 4f },
        { "steam-launch", 1, 0f },
        { "powder-gig", 2, 5.5f },
        { "midget-sub", 1, 0f },
        { "sub-cruiser", 4, 5f },
        { "rocket-sub", 2, 5.5f },
        { "blimp", 2, 5.5f },
        { "manta", 2, 5.5f },
        { "sky-frigate", 3, 4f },
        { "mortar-airship", 2, 5.5f },
        { "bombard-airship", 2, 5.5f },
        { "jelly-balloon", 1, 0f },
        { "pod-boat", 1, 0f },
    };

    /// <summary>
    /// Runs once for each row of Ships, whose three values become the parameters in order. A new
    /// ship drawing is checked only after it gets a row there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ships))]
    public void A_ship_marks_its_waterline_root_and_mover_and_its_sections_say_their_side(string name, int blocks, float rootHeight)
    {
        var drawing = Art.Value.Drawing(name);
        var waterline = drawing.Mount("waterline").Position;
        // Both mounts belong to the drawing itself, so their heights can be subtracted directly.
        // The last argument is a tolerance in units: a brig's root must lie between 3.95 and 4.05
        // above its waterline.
        Assert.Equal(rootHeight, drawing.Mount("root").Position.Y - waterline.Y, 0.05f);

        // Parts that ride on another one carry data-on. They are left out even when they name a
        // module, so that they do not stretch the measured hull.
        var sections = drawing.Parts.Where(p => p.Data.ContainsKey("module") && !p.Data.ContainsKey("on")).ToList();
        Assert.True(sections.Count >= 2, $"{name}: a hull of fewer than two sections cannot break");
        // Starting from the infinities lets the first point set both ends. If no section has an
        // outline, the length stays negative infinity and the range check below fails.
        var bow = float.PositiveInfinity;
        var stern = float.NegativeInfinity;
        foreach (var section in sections)
            foreach (var outline in section.Outlines)
                foreach (var point in outline.Points)
                {
                    // Outline points are relative to the section's pivot and must be moved into
                    // the drawing's frame before sections can be compared.
                    var x = section.ToWhole(point).X;
                    bow = MathF.Min(bow, x);
                    stern = MathF.Max(stern, x);
                }
        // About 3.5 units a block, nearer its own count of blocks than any other; bow to the left, and the
        // mover on the waterline half a block behind the bow.
        Assert.InRange(stern - bow, (blocks - 0.5f) * Block, (blocks + 0.5f) * Block);
        // Half a block is 1.75 units, so a bow at x = -5 wants the mover at -3.25, give or take
        // 0.3.
        var mover = drawing.Mount("mover").Position;
        Assert.Equal(waterline.Y, mover.Y, 0.01f);
        Assert.Equal(bow + Block / 2, mover.X, 0.3f);
        // A hull needs an outer section on each side, even a ship of one block. The centre is
        // optional.
        Assert.Contains(sections, s => s.Data["module"] == "left");
        Assert.Contains(sections, s => s.Data["module"] == "right");

        // This loop covers riders too, unlike the list of sections. The marks are optional, so a
        // part without them passes, but a misspelt value is caught.
        foreach (var part in drawing.Parts)
        {
            if (part.Data.TryGetValue("module", out var module)) Assert.Contains(module, Modules);
            if (part.Data.TryGetValue("kind", out var kind))
            {
                Assert.Contains(kind, Kinds);
                Assert.True(part.Outlines.Count > 0, $"{name}/{part.Name} takes damage but has no outline");
            }
            if (part.Data.TryGetValue("sail", out var sail)) Assert.Contains(sail, Sails);
        }
    }

    [Fact]
    public void The_fleet_aims_every_barrel_lifts_its_airships_by_balloons_and_knows_its_ordnance()
    {
        // A gun's barrel aims along its own -x, so its muzzle lies on that axis, ahead of its pivot.
        foreach (var drawing in Art.Value.Drawings.Where(d => d.TryGetPart("stern-keel", out _)))
            foreach (var barrel in drawing.Parts.Where(p => p.Name.StartsWith("barrel", StringComparison.Ordinal) || p.Name == "gun-barrels"))
            {
                // The position is in the barrel's own frame, so the check holds however the barrel
                // is turned in the drawing.
                var muzzle = barrel.Mount("muzzle");
                Assert.True(muzzle.Position.X < 0f && MathF.Abs(muzzle.Position.Y) < 0.01f, $"{drawing.Name}/{barrel.Name}: muzzle {muzzle.Position}");
            }
        // One part marked as a balloon is enough for each airship. TryGetValue passes over parts
        // that have no kind.
        foreach (var name in new[] { "archer-balloon", "cannon-balloon", "gun-airship", "missile-airship", "admiral", "wyrm", "blimp", "manta", "sky-frigate", "mortar-airship", "bombard-airship", "jelly-balloon" })
            Assert.Contains(Art.Value.Drawing(name).Parts, p => p.Data.TryGetValue("kind", out var k) && k == "balloon");
        foreach (var name in new[] { "torpedo-sub", "missile-sub", "midget-sub", "sub-cruiser", "rocket-sub" })
            Assert.True(Art.Value.Drawing(name).Part("periscope").Outlines.Count > 0);
        // The plates of the ironclad come in the three grades; the kamikazes carry a charge.
        var plates = Art.Value.Drawing("ironclad").Parts.Select(p => p.Data.GetValueOrDefault("kind")).Where(k => k?.EndsWith("-shield", StringComparison.Ordinal) == true);
        // Sorting makes the order in the drawing irrelevant but keeps the count: exactly three
        // shield parts are allowed, one of each grade.
        Assert.Equal(["light-shield", "medium-shield", "strong-shield"], plates.Order());
        var loose = Art.Value.Drawing("armoury");
        // Not sorted, because here each material is tied to its grade: wood to light, iron to
        // medium, gold to strong.
        Assert.Equal(["light-shield", "medium-shield", "strong-shield"], new[] { "plate-wood", "plate-iron", "plate-gold" }.Select(p => loose.Part(p).Data["kind"]));
        // The spring and the hose are one unit long from their pivot, so stretching them is scaling them.
        foreach (var name in new[] { "armoury/spring", "armoury/hose-link" })
        {
            // Bounds are measured from the pivot, so the sprite must run from x = 0 to x = 1.
            // Scaling x by 2.5 then makes it 2.5 units long with its start still at the pivot.
            var (min, max) = Art.Value.Sprite(name).LocalBounds;
            Assert.True(MathF.Abs(min.X) < 0.02f && MathF.Abs(max.X - 1f) < 0.02f, $"{name} spans {min.X}..{max.X}");
        }
        // The charge and the outline must be on the same part. An outline elsewhere on the boat
        // does not count.
        foreach (var name in new[] { "bomb-boat", "engine-boat", "steam-launch", "powder-gig" })
            Assert.Contains(Art.Value.Drawing(name).Parts, p => p.Data.GetValueOrDefault("device") == "charge" && p.Outlines.Count > 0);
        // What ships fire flies nose first along -x and says where its exhaust starts.
        var ordnance = Art.Value.Drawing("ordnance");
        foreach (var name in new[] { "missile", "glider", "torpedo", "mortar-bomb" })
        {
            var part = ordnance.Part(name);
            Assert.NotEmpty(part.Outlines);
            // The nose points along -x, so anything behind the pivot has a positive x.
            Assert.True(part.Mount("tail").Position.X > 0f, $"ordnance/{name}: its tail is not behind it");
        }
    }

    [Fact]
    public void The_stickman_has_its_joints_a_hat_for_every_rank_and_faces_that_say_where_they_look()
    {
        var drawing = Art.Value.Drawing("stickman");
        // Each limb hangs from its joint and names the next one down, so a ragdoll chains them.
        foreach (var (limb, joint) in new[] { ("leg-upper", "knee"), ("leg-lower", "ankle"), ("arm-upper", "elbow"), ("arm-lower", "hand"), ("head", "neck") })
        {
            var part = drawing.Part(limb);
            Assert.NotEmpty(part.Outlines);
            // Only asks for the joint. Its position is compared further down, for the joints that
            // meet another part.
            part.Mount(joint);
        }
        var torso = drawing.Part("torso");
        // Head and torso each mark the neck in their own frame, so both are moved into the drawing
        // before comparing. Only heights are compared here and in the next three checks, so limbs
        // may be laid out side by side.
        Assert.Equal(drawing.Part("head").ToWhole(drawing.Part("head").Mount("neck").Position).Y, torso.ToWhole(torso.Mount("neck").Position).Y, 0.01f);
        Assert.Equal(drawing.Part("arm-upper").Pivot.Y, torso.ToWhole(torso.Mount("shoulder").Position).Y, 0.01f);
        Assert.Equal(drawing.Part("leg-upper").Pivot.Y, torso.ToWhole(torso.Mount("hip").Position).Y, 0.01f);
        // The lower leg hangs from its pivot, so that pivot must be level with the knee marked on
        // the upper leg.
        Assert.Equal(drawing.Part("leg-lower").Pivot.Y, drawing.Part("leg-upper").ToWhole(drawing.Part("leg-upper").Mount("knee").Position).Y, 0.01f);

        var hats = drawing.Parts.Where(p => p.Name.StartsWith("hat-", StringComparison.Ordinal)).ToList();
        foreach (var hat in hats)
        {
            Assert.NotEmpty(hat.Outlines);
            // Sharing the head's pivot exactly lets a hat be put at the head's position with no
            // offset of its own.
            Assert.Equal(drawing.Part("head").Pivot, hat.Pivot);
        }
        // Four combinations, each needing at least one hat that carries both values.
        foreach (var side in new[] { "crew", "pirate" })
            foreach (var rank in new[] { "deckhand", "captain" })
                Assert.Contains(hats, h => h.Data["side"] == side && h.Data["rank"] == rank);

        // The prefix has no hyphen, so a part named just face is included as well.
        var faces = drawing.Parts.Where(p => p.Name.StartsWith("face", StringComparison.Ordinal)).ToList();
        Assert.All(faces, f => Assert.Contains(f.Data["facing"], new[] { "left", "right" }));
        // Each look must exist at least once, facing either way. It need not be drawn for both
        // sides.
        foreach (var look in new[] { "keen", "strain", "shock", "dead", "blink", "angry" })
            Assert.Contains(faces, f => f.Data["look"] == look);
    }

    /// <summary>
    /// Three builds in three finishes. The theory below reads the names: an ending of wood means no
    /// armour plates, and double means a second seat and a second crew mount.
    /// </summary>
    public static TheoryData<string> Catapults => new()
    {
        "catapult-simple-wood", "catapult-simple-reinforced", "catapult-simple-metal",
        "catapult-trebuchet-wood", "catapult-trebuchet-reinforced", "catapult-trebuchet-metal",
        "catapult-double-wood", "catapult-double-reinforced", "catapult-double-metal",
    };

    [Theory]
    [MemberData(nameof(Catapults))]
    public void A_catapult_seats_its_shot_on_the_spoons_minus_x_axis_and_every_part_has_wreckage(string name)
    {
        var drawing = Art.Value.Drawing(name);
        var spoon = drawing.Part("spoon");
        var seat = spoon.Mount("seat").Position;
        // The seat is in the spoon's own frame: more than two units along -x, and on the axis to
        // within 0.01.
        Assert.True(seat.X < -2f, $"{name}: the seat lies behind the spoon's pivot");
        Assert.Equal(0f, seat.Y, 0.01f);
        // The spoon turns on the hub, so both share their pivot.
        Assert.True(Vector2.Distance(spoon.Pivot, drawing.Part("hub").Pivot) < 0.1f, $"{name}: the spoon does not turn on its hub");
        drawing.Mount("crew");
        drawing.Part("winch").Mount("handle");

        // Data-of marks a piece of wreckage and names the part it came from. What remains, if it
        // has an outline, is a whole part that must be able to break.
        var wholeParts = drawing.Parts.Where(p => !p.Data.ContainsKey("of") && p.Outlines.Count > 0).ToList();
        // Needed before the next loop: a frame or wheel that lost its outline would drop out of
        // the list, and its wreckage would never be checked.
        foreach (var part in new[] { "frame", "spoon", "hub", "winch", "wheel-rear", "wheel-front" })
            Assert.Contains(wholeParts, p => p.Name == part);
        foreach (var part in wholeParts)
        {
            var pieces = drawing.Parts.Where(p => p.Data.TryGetValue("of", out var of) && of == part.Name).ToList();
            Assert.True(pieces.Count > 0, $"{name}/{part.Name} has no wreckage");
            Assert.All(pieces, p => Assert.NotEmpty(p.Outlines));
            // A piece drawn at the same angle as its whole can take over the whole's rotation
            // without a correction.
            Assert.All(pieces, p => Assert.Equal(part.Angle, p.Angle, 0.01f));
        }
        if (name.Contains("double", StringComparison.Ordinal))
        {
            spoon.Mount("seat-second");
            drawing.Mount("crew-second");
        }
        // The first look has no armour plates; the others have them.
        Assert.Equal(!name.EndsWith("wood", StringComparison.Ordinal), wholeParts.Any(p => p.Data.ContainsKey("shield")));
    }

    /// <summary>
    /// Each row gives a tower and the material that most of its blocks should have.
    /// </summary>
    [Theory]
    [InlineData("tower-1", "wood")]
    [InlineData("tower-2", "wood")]
    [InlineData("tower-3", "stone")]
    [InlineData("tower-4", "stone")]
    [InlineData("tower-5", "stone")]
    [InlineData("tower-6", "metal")]
    public void A_tower_is_blocks_of_known_stuff_with_a_door_under_a_deck_the_catapult_stands_on(string name, string mostly)
    {
        var drawing = Art.Value.Drawing(name);
        // Data-material is what makes a part a block. A part without it is not counted or checked
        // here.
        var blocks = drawing.Parts.Where(p => p.Data.ContainsKey("material")).ToList();
        Assert.True(blocks.Count >= 10, $"{name}: {blocks.Count} blocks");
        Assert.All(blocks, b => Assert.Contains(b.Data["material"], new[] { "wood", "stone", "metal" }));
        Assert.All(blocks, b => Assert.NotEmpty(b.Outlines));
        // Compares the largest group, which need not be more than half: 5 stone, 4 wood and 3
        // metal count as stone. In a tie MaxBy takes the group met first.
        Assert.Equal(mostly, blocks.GroupBy(b => b.Data["material"]).MaxBy(g => g.Count())!.Key);
        // Exactly one block may carry the door, so none and two both fail.
        Assert.Single(blocks, b => b.Data.ContainsKey("door"));

        // The catapult stands on the deck's top, about 12.5 units above the ground.
        var deck = drawing.Part("deck");
        // The highest outline point after moving the corners into the drawing, where y points up.
        var top = deck.Outlines.SelectMany(o => o.Points).Max(p => deck.ToWhole(p).Y);
        var stand = drawing.Mount("catapult").Position;
        Assert.Equal(top, stand.Y, 0.25f);
        // Accepts a deck height of 12 to 13 units, measured between two mounts, so it does not
        // matter where the tower lies in its drawing.
        Assert.Equal(12.5f, stand.Y - drawing.Mount("ground").Position.Y, 0.5f);
    }

    [Fact]
    public void Shots_are_round_bodies_and_the_shooting_ball_points_its_spikes_outward()
    {
        var drawing = Art.Value.Drawing("shot");
        var arsenal = Art.Value.Drawing("arsenal");
        // Shots are spread over two drawings and are told by data-shot. Shards carry data-of and
        // are left out, since they need not be single circles.
        var shots = drawing.Parts.Concat(arsenal.Parts).Where(p => p.Data.ContainsKey("shot") && !p.Data.ContainsKey("of")).ToList();
        foreach (var name in new[] { "stone", "hardened", "steel", "shooting-ball", "cannon-ball", "bomb", "big-bomb", "triple-stone", "thorny-stone", "fire-stone", "barrel", "acid-barrel" })
            Assert.Contains(shots, p => p.Name == name);
        foreach (var shot in shots)
        {
            // Content sizes a shot from its one circle: a second outline would be a second body.
            var outline = Assert.Single(shot.Outlines);
            Assert.Equal(OutlineShape.Circle, outline.Shape);
            // The circle is centred on the pivot, so a shot turning about its pivot does not
            // wobble.
            Assert.Equal(Vector2.Zero, outline.Center);
        }
        var ball = drawing.Part("shooting-ball");
        Assert.Equal(10, ball.Mounts.Count(m => m.Name.StartsWith("spike-", StringComparison.Ordinal)));
        // Goes over all mounts of the ball, not just those counted above, so a mount added for
        // another purpose must also sit on the rim and point outward.
        foreach (var mount in ball.Mounts)
        {
            Assert.Equal(ball.Outlines[0].Radius, mount.Position.Length(), 0.1f);
            // A dot product above 0.99 allows about 8 degrees between the spike's direction and
            // the line from the centre.
            Assert.True(Vector2.Dot(Vector2.Normalize(mount.Position), mount.Direction) > 0.99f, $"{mount} does not point outward");
        }
        Assert.True(drawing.Part("spike").Mount("tip").Position.X > 0f);
        // Shards lie as they break out of their shot, the set laid one row (60 px) below it.
        foreach (var stone in new[] { "stone", "hardened" })
        {
            var shards = drawing.Parts.Where(p => p.Data.TryGetValue("of", out var of) && of == stone).ToList();
            Assert.True(shards.Count >= 2 && shards.All(p => p.Outlines.Count > 0), $"{stone} breaks into fewer than two shards");
            // Across, this is halfway between the outermost pivots, so several shards close
            // together on one side do not pull it over: pivots at -1, 0.5 and 1 give 0. The height
            // is a plain average.
            var middle = new Vector2((shards.Min(p => p.Pivot.X) + shards.Max(p => p.Pivot.X)) / 2, shards.Average(p => p.Pivot.Y));
            // Y points up, so the row below is reached by subtracting: 60 px is about 2.44 units.
            var below = drawing.Part(stone).Pivot - new Vector2(0f, 60f / Drawing.WorldPixelsPerUnit);
            Assert.True(Vector2.Distance(middle, below) < 0.15f, $"{stone}'s shards lie {middle - below} away from where they break out");
        }
    }

    [Fact]
    public void Every_piece_of_gear_is_worn_on_its_limb_has_its_icon_and_helmets_can_fly_off()
    {
        var gear = Art.Value.Drawing("gear");
        var items = Art.Value.Drawing("items");
        foreach (var kind in new[] { "helmet", "mail", "shoulder" })
        {
            var pieces = gear.Parts.Where(p => p.Name.StartsWith(kind + "-", StringComparison.Ordinal)).ToList();
            // Ten of each, one per shop level, so a level always finds its look.
            Assert.Equal(Enumerable.Range(1, 10), pieces.Select(p => int.Parse(p.Data["level"], System.Globalization.CultureInfo.InvariantCulture)).Order());
            // Helmets need an outline as they can come off and fly as bodies of their own. Mail
            // and shoulder pieces are not held to that.
            if (kind == "helmet") Assert.All(pieces, p => Assert.NotEmpty(p.Outlines));
            // Icons are found by data-item, not by the part's name: a helmet's item is looked up
            // as helm- plus the item, mail as mail- plus the item. The filter looks only at kind,
            // so it empties the loop for shoulder pieces, which are matched to mail below.
            foreach (var piece in pieces.Where(_ => kind != "shoulder"))
                Assert.True(items.TryGetPart((kind == "helmet" ? "helm-" : "mail-") + piece.Data["item"], out _), $"gear/{piece.Name} has no icon");
        }
        foreach (var mail in gear.Parts.Where(p => p.Name.StartsWith("mail-", StringComparison.Ordinal)))
            Assert.True(gear.TryGetPart("shoulder-" + mail.Data["item"], out _), $"{mail.Name} has no shoulder piece");

        // Every shot of the arsenal and every skill has an icon for the item bar.
        foreach (var shot in Art.Value.Drawing("arsenal").Parts.Where(p => p.Data.ContainsKey("shot")))
            items.Part(shot.Name);
        // These names are written out because no drawing lists the skills. A new skill has to be
        // added here to have its icon checked.
        foreach (var skill in new[] { "rain-of-arrows", "rain-of-stones", "rain-of-bombs", "rain-of-fire-arrows", "area-storm", "full-map-storm", "whirlpool", "mega-shield", "tower-heal", "resin" })
            items.Part(skill);
    }

    [Fact]
    public void The_widget_kit_slices_every_role_alike_in_every_look_and_the_map_scrolls_in_whole_tiles()
    {
        foreach (var name in new[] { "widgets", "icons", "map", "menu", "dialogs", "intro" })
            Assert.Equal(DrawingSpace.Interface, Art.Value.Drawing(name).Space);

        // A button swaps its sprite as it is hovered and pressed: each look must stretch the same way
        // in the same rectangle, or the button jumps under the pointer.
        var widgets = Art.Value.Drawing("widgets");
        // The plain blue button is the yardstick: all fifteen combinations of role and look must
        // have its slice and frame.
        var normal = widgets.Part("button-blue");
        foreach (var role in new[] { "blue", "green", "red", "gold", "parchment" })
            foreach (var look in new[] { "", "-hover", "-pressed" })
            {
                var part = widgets.Part($"button-{role}{look}");
                Assert.Equal(normal.Slice, part.Slice);
                Assert.Equal(normal.Frame, part.Frame);
            }
        // The disabled button must keep the rectangle, but its slice is not compared.
        Assert.Equal(normal.Frame, widgets.Part("button-disabled").Frame);
        // Pairs that replace each other need only the same size. A missing frame counts as size
        // zero, so two unframed parts match, while a framed one and an unframed one do not.
        foreach (var (a, b) in new[] { ("button-video", "button-video-pressed"), ("square-blue", "square-blue-pressed"), ("toggle-on", "toggle-off") })
            Assert.Equal(widgets.Part(a).Frame?.Size ?? Vector2.Zero, widgets.Part(b).Frame?.Size ?? Vector2.Zero);
        foreach (var part in widgets.Parts.Where(p => p.Name.StartsWith("button-", StringComparison.Ordinal) || p.Name is "panel" or "ribbon" or "toast" or "bar-track" or "slider-track"))
            Assert.True(part.Slice.Left > 0 && part.Frame is not null, $"widgets/{part.Name} stretches but is not sliced in a fixed frame");

        // Sea rows repeat every 480 px; the day markers say where the game sets the day's number.
        var map = Art.Value.Drawing("map");
        // A tile of another width would leave a gap or an overlap at each repeat. A tile without a
        // frame fails on reading Value.
        foreach (var tile in new[] { "sea-far", "sea", "sea-deep", "sea-crest" })
            Assert.Equal(480f, map.Part(tile).Frame!.Value.Size.X, 0.01f);
        foreach (var day in new[] { "day-open", "day-locked", "day-passed" })
            map.Part(day).Mount("number");
        map.Part("boss-sign").Mount("label");
    }

    /// <summary>
    /// Split is run only for what it logs. Its result is dropped, and the label passed to it names
    /// the drawing and part in the message.
    /// </summary>
    [Fact]
    public void Every_polygon_outline_is_one_simple_shape_so_its_collider_keeps_it()
    {
        // A crossing outline makes a collider of its convex hull: the part then blocks where nothing is drawn.
        var warnings = new List<string>();
        void Listen(LogEntry e) { if (e.Level != LogLevel.Info) warnings.Add(e.Message); }
        Log.Written += Listen;
        // Written is shared by the whole process, so the listener must come off even when a split
        // throws.
        try
        {
            foreach (var drawing in Art.Value.Drawings)
                foreach (var part in drawing.Parts)
                    foreach (var outline in part.Outlines.Where(o => o.Shape == OutlineShape.Polygon))
                        PolygonPartition.Split(outline.Points, $"{drawing.Name}/{part.Name}");
        }
        finally
        {
            Log.Written -= Listen;
        }
        Assert.True(warnings.Count == 0, string.Join("\n", warnings));
    }

    /// <summary>
    /// Parts without data-on are passed over. The name must be found in the same drawing, and a
    /// part may not ride on itself.
    /// </summary>
    [Fact]
    public void Every_data_on_names_another_part_of_its_own_drawing()
    {
        foreach (var drawing in Art.Value.Drawings)
            foreach (var part in drawing.Parts)
                if (part.Data.TryGetValue("on", out var on))
                    Assert.True(drawing.TryGetPart(on, out var carrier) && carrier != part, $"{drawing.Name}/{part.Name} rides on '{on}', which the drawing lacks");
    }
}
