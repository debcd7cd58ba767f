/*
 * Checks how the player's guns look and move in the hand: where the sights fall on the screen, how
 * much of the view the gun hides, and how it behaves while switching, firing and reloading. Most
 * tests build their own arena, call Armed to put a slot's weapon at the hip, then press inputs on
 * the manual controls and step frames or seconds before measuring. Screen checks project through
 * the weapon camera for the gun and the world camera for the soldier, then compare the two in
 * pixels or cells of the same window. Pixel Y grows downwards throughout, so a larger Y is lower
 * on the screen.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Physics.Geometry;
using Engine.Rendering;
using Kit.Controls;
using Kit.Enemies;
using Kit.Player;
using Kit.Soldiers;
using Kit.Weapons;

namespace Kit.Tests;

public sealed class GunInHandTests
{
    /// <summary>
    /// Projections in pixels use this window, so pixel limits depend on it: 1% of its height is 7.2
    /// pixels. Tests that must hold for other proportions add an 800 by 600 window.
    /// </summary>
    static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// Feeds each theory one case per slot, and is also looped over directly by the range data and
    /// the kick test, so a slot added here reaches all of them.
    /// </summary>
    public static TheoryData<int> Slots => [WeaponCatalog.PistolSlot, WeaponCatalog.ShotgunSlot, WeaponCatalog.Ak47Slot, WeaponCatalog.M4Slot];

    [Theory]
    [MemberData(nameof(Slots))]
    public void Aiming_lines_both_sights_up_just_under_the_centre_of_the_view_at_the_weapons_fields_of_view(int slot)
    {
        using var arena = Arena.Make();
        var (player, controls) = Armed(arena, slot);
        var rig = Rig(player);
        // Proves that the sights start well away from the centre, so the alignment found later
        // must come from aiming.
        Assert.True(Vector2.Distance(OnScreen(player, rig, rig.RearSight), Screen / 2f) > 100f, "From the hip the sights sit off the centre.");

        controls.AimHeld = true;
        arena.Seconds(1f);
        // The last argument here is a number of decimal places, unlike the 1f in the horizontal
        // check further down, which is a tolerance of one pixel.
        Assert.Equal(player.Weapons.Current!.Stats.AimFieldOfView, player.WorldCamera.FieldOfView, 1);
        Assert.Equal(rig.Handling.AimViewFieldOfView, player.WeaponCamera.FieldOfView, 1);
        var rear = OnScreen(player, rig, rig.RearSight);
        var front = OnScreen(player, rig, rig.FrontSight);
        Assert.True(Vector2.Distance(rear, front) < 1f, $"The front sight at {front} sits on the rear one at {rear}.");
        Assert.Equal(Screen.X / 2f, front.X, 1f);
        // On the 720 pixel high screen the front sight must land 7.2 to 28.8 pixels below the
        // centre, between Y 367.2 and 388.8. Higher and it would cover the aim point, lower and
        // the target would seem to float above it.
        Assert.InRange(front.Y - (Screen.Y / 2f), 0.01f * Screen.Y, 0.04f * Screen.Y);

        controls.AimHeld = false;
        arena.Seconds(1f);
        // The weapon camera returns to the same hip field of view for every slot; only the aimed
        // one comes from the weapon's own handling.
        Assert.Equal(55f, player.WeaponCamera.FieldOfView, 1);
    }

    /// <summary>
    /// Projects the gun, its hands and forearms with the weapon camera onto a wide and a square-ish window: from the hip
    /// they stay in the lower right; through the sights they take a tenth of the view at most and leave the aim point
    /// clear just above the sights, so the target shows there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Slots))]
    public void From_the_hip_the_gun_sits_low_and_right_and_through_the_sights_it_takes_a_tenth_of_the_view_at_most(int slot)
    {
        using var arena = Arena.Make();
        var (player, controls) = Armed(arena, slot);
        var gun = player.Weapons.Current!.Owner;
        Vector2[] screens = [Screen, new(800f, 600f)];
        foreach (var screen in screens)
        {
            var hip = ViewCover.Of(gun, player.WeaponCamera, screen);
            var (left, top, _, _) = hip.Extent();
            // Limits scale with the window: at 1280 by 720 the gun may start no further left than
            // X 704 and no higher than Y 432; at 800 by 600 the limits are 440 and 360.
            Assert.True(left >= 0.55f * screen.X && top >= 0.6f * screen.Y, $"At {screen} from the hip the gun reaches {left / screen.X:0.00} of the width from the left and {top / screen.Y:0.00} of the height from the top.");
            // The lower bound matters as much as the upper one, since a gun that is not drawn at
            // all would otherwise pass.
            Assert.InRange(hip.Share, 0.01f, 0.07f);
        }

        controls.AimHeld = true;
        arena.Seconds(1f);
        foreach (var screen in screens)
        {
            var aim = ViewCover.Of(gun, player.WeaponCamera, screen);
            var c = screen / 2f;
            float h = screen.Y;
            Assert.InRange(aim.Share, 0.02f, 0.1f);
            Assert.Equal(0f, AboveTheSights(aim));
        }
    }

    public static TheoryData<int, float> SlotsAndRanges
    {
        get
        {
            var data = new TheoryData<int, float>();
            // Pairs each slot with each distance, so four slots and four ranges give sixteen
            // cases.
            foreach (int slot in Slots)
            {
                foreach (float metres in (float[])[10f, 25f, 30f, 40f])
                {
                    data.Add(slot, metres);
                }
            }

            return data;
        }
    }

    /// <summary>
    /// The sight picture: through the sights a soldier's head under the crosshair shows whole, sitting on the front
    /// post. Nothing of the gun or its hands covers the head's outline on the screen at rest, nor does the gun or its
    /// flash on any frame the flash of a shot shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlotsAndRanges))]
    public void Through_the_sights_a_head_under_the_crosshair_shows_whole_at_rest_and_through_the_flash_of_a_shot(int slot, float metres)
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero, options: new SoldierOptions { HealthBar = false, HitPoints = 1000f });
        // The soldier must stay put: his head's bounds are read once and the outlines made from
        // them serve for every later frame. His own gun is switched off as well, so he does not
        // fire during the test.
        soldier.Controller.Enabled = false;
        soldier.Root.GetComponent<SoldierGun>()!.Enabled = false;
        var (player, controls) = Armed(arena, slot, new Vector3(0f, 0f, metres));
        var head = soldier.Parts.Single(p => p.Part == BodyPart.Head).GetComponent<Collider>()!.Bounds;
        Aiming.At(player, head.Center);
        controls.AimHeld = true;
        arena.Seconds(1f);
        Vector2[] screens = [Screen, new(800f, 600f)];
        // Taken after the second of aiming, when the world camera has its aimed field of view, and
        // before the shot, so each flash frame is compared with the same resting outline.
        var outlines = screens.Select(screen => Outline(player.WorldCamera, head, screen)).ToArray();
        var gun = player.Weapons.Current!.Owner;
        // The flash is found by its position among the weapon's children, an order that the test
        // of the weapon's children pins down.
        var flash = gun.Transform.GetChild(1).Owner;
        Covers(gun, "the gun at rest");

        controls.FireHeld = true;
        arena.Frames(1);
        controls.FireHeld = false;
        Assert.True(flash.ActiveSelf, "The shot shows its flash.");
        // Runs for as long as the flash stays up instead of a fixed number of frames, so a weapon
        // with a longer flash gets more frames checked.
        for (int frame = 1; flash.ActiveSelf; frame++)
        {
            Covers(flash, $"the flash on frame {frame}");
            Covers(gun, $"the gun on frame {frame} of the flash");
            arena.Frames(1);
        }

        // Tests one part of the gun against the head in both windows, reading the outlines
        // captured above, which share their index with the windows.
        void Covers(SceneObject part, string what)
        {
            for (int i = 0; i < screens.Length; i++)
            {
                var (left, top, right, bottom) = outlines[i];
                var (covered, all) = ViewCover.Of(part, player.WeaponCamera, screens[i]).CellsIn(left, top, right, bottom);
                // Without enough cells inside the outline, finding none covered would prove
                // nothing, so the head must span at least four.
                Assert.True(all >= 4, $"At {screens[i]} the head {metres} m off is {all} cells.");
                Assert.True(covered == 0, $"At {screens[i]} {what} covers {covered} of the {all} cells of the head {metres} m off.");
            }
        }
    }

    /// <summary>
    /// A soldier 30 m off, aimed at through the sights on the chest: the front post sits under the aim point and the
    /// rear sight rings it, so most of him shows and his head whole (the head test above covers the flash).
    /// </summary>
    [Theory]
    [MemberData(nameof(Slots))]
    public void Through_the_sights_a_soldier_30_m_off_aimed_at_the_chest_shows_with_at_most_a_fifth_hidden(int slot)
    {
        using var arena = Arena.Make();
        var soldier = arena.Soldier(Vector3.Zero, options: new SoldierOptions { HealthBar = false, HitPoints = 1000f });
        soldier.Controller.Enabled = false;
        soldier.Root.GetComponent<SoldierGun>()!.Enabled = false;
        var (player, controls) = Armed(arena, slot, new Vector3(0f, 0f, 30f));
        var chest = soldier.Parts.Single(p => p.Part == BodyPart.Torso).GetComponent<Collider>()!.Bounds;
        var head = soldier.Parts.Single(p => p.Part == BodyPart.Head).GetComponent<Collider>()!.Bounds;
        Aiming.At(player, chest.Center);
        controls.AimHeld = true;
        arena.Seconds(1f);
        var gun = player.Weapons.Current!.Owner;
        // The soldier is seen by the world camera and the gun by the weapon camera. Both covers
        // use the same window so that they can be laid over each other.
        var body = ViewCover.Of(soldier.Root, player.WorldCamera, Screen);
        var hidden = ViewCover.Of(gun, player.WeaponCamera, Screen);
        var (left, top, right, bottom) = Outline(player.WorldCamera, head, Screen);

        Assert.Equal(0f, hidden.ShareIn(left, top, right, bottom));
        Assert.True(hidden.HiddenShareOf(body) <= 0.2f, $"The {player.Weapons.Current.Stats.Name} hides {hidden.HiddenShareOf(body):P0} of the soldier.");
    }

    /// <summary>A box's outline on the screen as a camera sees it: left, top, right, bottom in pixels.</summary>
    static (float Left, float Top, float Right, float Bottom) Outline(Camera camera, Aabb box, Vector2 screen)
    {
        // Starting from the opposite extremes lets the first corner replace all four values.
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (int corner = 0; corner < 8; corner++)
        {
            // The three low bits of the number choose the side on X, Y and Z, so 0 to 7 visits
            // each corner once. For example 5, binary 101, gives (1, -1, 1).
            var sign = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var p = camera.WorldToScreenPoint(box.Center + (box.Extents * sign), screen);
            (left, top, right, bottom) = (MathF.Min(left, p.X), MathF.Min(top, p.Y), MathF.Max(right, p.X), MathF.Max(bottom, p.Y));
        }

        return (left, top, right, bottom);
    }

    /// <summary>The share covered of where the target shows through the sights: the aim point and just above it.</summary>
    static float AboveTheSights(ViewCover cover)
    {
        var c = cover.Screen / 2f;
        float h = cover.Screen.Y;
        // Both widths and heights scale with the window's height, so the patch keeps its shape in
        // any window. At 1280 by 720 it spans X 629.2 to 650.8 and Y 338.4 to 357.12, ending 2.88
        // pixels above the centre.
        return cover.ShareIn(c.X - (0.015f * h), c.Y - (0.03f * h), c.X + (0.015f * h), c.Y - (0.004f * h));
    }

    [Fact]
    public void Each_weapon_keeps_its_children_in_order_with_its_light_fourth_and_draws_only_for_the_weapon_camera()
    {
        using var arena = Arena.Make();
        var (player, _) = arena.Player(Vector3.Zero);
        arena.Frames(1);
        foreach (var weapon in player.Weapons.Weapons)
        {
            var t = weapon.Transform;
            // Other tests fetch the flash by index 1, so reordering these children breaks them as
            // well as this check.
            Assert.Equal(["Model", "Muzzle Flash", "Muzzle", "Bullet Start", "Gun Light"], Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).Owner.Name));
            Assert.NotNull(t.GetChild(4).Owner.GetComponent<SpotLight>());
            Assert.Same(t.GetChild(3), weapon.BulletPosition);
            var renderers = new List<MeshRenderer>();
            // Inactive objects are included because guns that are not in hand are switched off,
            // and their layers must be right before they are drawn.
            weapon.Owner.GetComponentsInChildren(renderers, includeInactive: true);
            Assert.Contains(renderers, r => r.Owner.Name == "Right Hand");
            Assert.Contains(renderers, r => r.Owner.Name == "Left Hand");
            Assert.All(renderers, r => Assert.Equal(KitLayers.WeaponView, r.Owner.Layer));
            Assert.False(player.WorldCamera.Shows(KitLayers.WeaponView));

        }
    }

    [Fact]
    public void A_switch_lowers_the_old_gun_before_the_new_one_rises_and_ends_with_only_the_gun_in_hand_up()
    {
        using var arena = Arena.Make();
        var (player, _) = Armed(arena, WeaponCatalog.PistolSlot);
        var belt = player.Weapons;
        var pistol = belt.Get(WeaponCatalog.PistolSlot)!;
        var ak = belt.Get(WeaponCatalog.Ak47Slot)!;
        var holder = belt.Sway!.Transform;
        float hipHeight = holder.LocalPosition.Y;

        belt.Select(WeaponCatalog.Ak47Slot);
        // The current weapon changes at once on selection, while the models swap some frames
        // later; code reading the current weapon during a switch can therefore get a gun that is
        // not yet visible.
        Assert.Same(ak, belt.Current);
        arena.Frames(4);
        Assert.True(pistol.Owner.ActiveSelf && !ak.Owner.ActiveSelf, "The pistol goes down first.");
        Assert.True(holder.LocalPosition.Y < hipHeight - 0.05f);
        arena.Frames(6);
        Assert.True(ak.Owner.ActiveSelf && !pistol.Owner.ActiveSelf, "Then the AK-47 comes up.");
        arena.Seconds(0.5f);
        Assert.Equal(WeaponHandling.Ak47.HipPosition.Y, holder.LocalPosition.Y, 2);

        // Changing one's mind half-way, frame after frame, still leaves one gun up: the one in hand.
        foreach (int slot in (int[])[WeaponCatalog.M4Slot, WeaponCatalog.PistolSlot, WeaponCatalog.ShotgunSlot, WeaponCatalog.PistolSlot])
        {
            belt.Select(slot);
            // Three frames is less than the four after which the pistol was still up above, so the
            // next choice arrives before a switch can finish.
            arena.Frames(3);
        }

        arena.Seconds(0.5f);
        Assert.Equal([pistol], belt.Weapons.Where(w => w.Owner.ActiveSelf));

        // With the sway stopped the list swaps the guns itself; a later switch still lowers the one that is up.
        holder.Owner.SetActive(false);
        belt.Select(WeaponCatalog.M4Slot);
        holder.Owner.SetActive(true);
        belt.Select(WeaponCatalog.ShotgunSlot);
        arena.Seconds(0.5f);
        // One entry is allowed, the shotgun. If the later switch lowered the pistol instead of the
        // M4 that is actually up, the M4 would remain as a second one.
        Assert.Equal([belt.Current], belt.Weapons.Where(w => w.Owner.ActiveSelf));
    }

    [Fact]
    public void A_shot_kicks_the_gun_back_by_its_weapon_shows_the_flash_briefly_and_settles()
    {
        // Peaks are gathered over all slots and compared after the loop, which is why this is one
        // test and not a case per slot.
        var peaks = new Dictionary<int, float>();
        foreach (int slot in Slots)
        {
            using var arena = Arena.Make();
            var (player, controls) = Armed(arena, slot);
            var holder = player.Weapons.Sway!.Transform;
            var flash = player.Weapons.Current!.Transform.GetChild(1).Owner;
            float rest = holder.LocalPosition.Z;

            controls.FireHeld = true;
            arena.Frames(1);
            controls.FireHeld = false;
            Assert.True(flash.ActiveSelf);
            float peak = 0f;
            for (int i = 0; i < 20; i++)
            {
                arena.Frames(1);
                // Backwards is positive Z for the holder, so the largest rise over the resting Z
                // is the strength of the kick.
                peak = MathF.Max(peak, holder.LocalPosition.Z - rest);
            }

            Assert.False(flash.ActiveSelf);
            arena.Seconds(0.8f);
            Assert.Equal(rest, holder.LocalPosition.Z, 3);
            peaks[slot] = peak;
        }

        // The three checks chain together: the M4 above 0.01 puts the AK-47 above 0.01 too, and so
        // the shotgun above 0.02.
        Assert.True(peaks[WeaponCatalog.ShotgunSlot] > 2f * peaks[WeaponCatalog.Ak47Slot], "The shotgun shoves hardest.");
        Assert.True(peaks[WeaponCatalog.Ak47Slot] > peaks[WeaponCatalog.M4Slot], "The M4 kicks tightest.");
        Assert.True(peaks[WeaponCatalog.M4Slot] > 0.01f, "Even the M4 kicks.");
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_reload_moves_the_magazine_out_of_view_and_back_or_racks_the_pump_and_puts_every_part_back(int slot)
    {
        using var arena = Arena.Make();
        var (player, controls) = Armed(arena, slot);
        var weapon = player.Weapons.Current!;
        var rig = Rig(player);
        // Parts that a gun lacks are null and OfType drops them, so later positions shift: the
        // action is at index 1 behind a magazine but at 0 without one.
        var parts = new[] { rig.Magazine, rig.Action, rig.SupportHand }.OfType<Transform>().ToArray();
        var rests = parts.Select(p => p.LocalPosition).ToArray();
        // Takes one round out so that the reload has something to refill; the count must be back
        // at full size by the end.
        weapon.Magazine--;

        controls.ReloadRequested = true;
        arena.Frames(1);
        controls.ReloadRequested = false;
        Assert.True(weapon.IsReloading);
        float lowest = float.MinValue, travel = 0f, pumpBack = 0f;
        while (weapon.IsReloading)
        {
            arena.Frames(1);
            if (rig.Magazine is { } magazine)
            {
                // Keeps the largest Y reached, which is the lowest point on the screen. A value
                // above 720 means the magazine's position went past the bottom edge.
                lowest = MathF.Max(lowest, player.WeaponCamera.WorldToScreenPoint(magazine.Position, Screen).Y);
                // The magazine comes first in the list, so whenever it exists its resting place is
                // at index 0.
                travel = MathF.Max(travel, Vector3.Distance(magazine.LocalPosition, rests[0]));
            }

            if (rig.Handling.Reload == ReloadMotion.Shells)
            {
                // The action's index is looked up because it depends on whether the gun has a
                // magazine. A gun that reloads by shells must have an action.
                pumpBack = MathF.Max(pumpBack, rig.Action!.LocalPosition.Z - rests[Array.IndexOf(parts, rig.Action)].Z);
            }
        }

        if (rig.Handling.Reload == ReloadMotion.Shells)
        {
            Assert.True(pumpBack > 0.05f, "The pump is racked.");
        }
        else
        {
            Assert.True(travel > 0.25f && lowest > Screen.Y, "The old magazine leaves the view.");
        }

        arena.Seconds(0.5f);
        Assert.Equal(weapon.Stats.MagazineSize, weapon.Magazine);
        for (int i = 0; i < parts.Length; i++)
        {
            Assert.True(Vector3.Distance(rests[i], parts[i].LocalPosition) < 1e-4f, parts[i].Owner.Name + " is back in place.");
        }
    }

    /// <summary>The player holding the weapon of a slot, drawn and settled at the hip.</summary>
    static (PlayerParts Player, ManualControls Controls) Armed(Arena arena, int slot, Vector3 feet = default)
    {
        // Every weapon is handed over, not just the chosen one, so that tests can switch to others
        // afterwards. The closing 0.6 seconds let the switch finish; measurements of the resting
        // pose rely on that.
        var (player, controls) = arena.Player(feet);
        player.Look.Face(0f, 20f);
        foreach (var weapon in player.Weapons.Weapons)
        {
            weapon.HasWeapon = true;
        }

        arena.Frames(2);
        player.Weapons.Select(slot);
        arena.Seconds(0.6f);
        return (player, controls);
    }

    /// <summary>
    /// Reads the weapon in hand at the time of the call, so it must be called after Armed and again
    /// after any switch.
    /// </summary>
    static GunRig Rig(PlayerParts player) => player.Weapons.Current!.GetComponent<GunRig>()!;

    /// <summary>Where a point of the gun's model lands in the weapon camera's picture, in pixels.</summary>
    static Vector2 OnScreen(PlayerParts player, GunRig rig, Vector3 point)
    {
        // Sight points are in the model's own space. Going through its current transform on each
        // call lets the same point be measured at the hip and again when aimed.
        var world = Vector3.Transform(point, rig.Model!.LocalToWorld);
        var onScreen = player.WeaponCamera.WorldToScreenPoint(world, Screen);
        return new Vector2(onScreen.X, onScreen.Y);
    }
}
