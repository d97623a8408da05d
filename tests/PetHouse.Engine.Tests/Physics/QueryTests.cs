/*
 * Checks point picking, overlap lists, 2D rays, line casts and depth rays, together with the layer
 * masks that filter them. Tests place static boxes at known positions and query at once, without
 * running a step, so new or switched colliders must be visible to queries immediately. Distances
 * are worked out from box faces: a unit box at x = 2 is first met at 1.5.
 */
using System.Numerics;
using PetHouse.Engine.Physics;

namespace PetHouse.Engine.Tests.Physics;

public class QueryTests
{
    private readonly PhysicsScene scene = new();

    [Fact]
    public void Picking_takes_the_lowest_z_then_the_last_created_within_the_mask()
    {
        var back = scene.Box("Back", 0, 0, width: 4f, z: 1f);
        var front = scene.Box("Front", 0, 0, z: -1f, layer: Layers.Character);
        var later = scene.Box("Later", 0, 0, z: -1f, layer: Layers.Character);

        // Front and Later share z = -1, so creation order breaks the tie.
        Assert.Equal(later, scene.Physics.PickTopmost(Vector2.Zero));
        Assert.Equal(back, scene.Physics.PickTopmost(Vector2.Zero, Layers.MaskOf(Layers.Default)));
        // At x = 1.5 the point is outside the unit boxes but still inside Back, which reaches from
        // -2 to 2.
        Assert.Equal(back, scene.Physics.PickTopmost(new Vector2(1.5f, 0f)));

        var found = new List<Collider>();
        Assert.Equal(3, scene.Physics.OverlapPoint(Vector2.Zero, Layers.Everything, found));
        // The list is in picking order: its first entry is what PickTopmost returns.
        Assert.Equal([later, front, back], found);
    }

    [Fact]
    public void A_switched_off_collider_or_inactive_object_is_neither_picked_nor_hit()
    {
        var head = scene.Box("Head", 0, 0);
        var tummy = scene.Box("Tummy", 3, 0);
        head.Enabled = false;
        tummy.SceneObject.SetActive(false);

        Assert.Null(scene.Physics.PickTopmost(Vector2.Zero));
        // The ray would cross both boxes, so it covers the disabled collider and the inactive
        // object in one call.
        Assert.False(scene.Physics.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 20f).Hit);

        head.Enabled = true;
        Assert.Equal(head, scene.Physics.PickTopmost(Vector2.Zero));
        Assert.Equal(head, scene.Physics.Raycast(new Vector2(-5f, 0f), Vector2.UnitX, 20f).Collider);
    }

    [Fact]
    public void A_ray_hits_the_nearest_collider_of_the_mask_and_all_of_them_come_nearest_first()
    {
        var near = scene.Box("Near", 2, 0, layer: Layers.Character);
        var far = scene.Box("Far", 6, 0, layer: Layers.Ground);
        var farther = scene.Box("Farther", 9, 0, layer: Layers.Ground);

        var hit = scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20f);
        Assert.Equal(near, hit.Collider);
        Assert.Equal(1.5f, hit.Distance, 3);
        Assert.Equal(new Vector2(1.5f, 0f), hit.Point);
        // The normal faces back against the ray, out of the side that was hit.
        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);

        var groundOnly = Layers.GetMask("Ground");
        Assert.Equal(far, scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20f, groundOnly).Collider);
        // Far begins at 5.5, just beyond the reach of 5.
        Assert.False(scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 5f, groundOnly).Hit);

        var hits = new List<RaycastHit>();
        scene.Physics.RaycastAll(Vector2.Zero, Vector2.UnitX, 20f, Layers.Everything, hits);
        Assert.Equal([near, far, farther], hits.Select(h => h.Collider));
    }

    [Fact]
    public void A_line_cast_on_the_ground_layer_ignores_the_character_it_starts_in()
    {
        scene.Box("Ground", 0, -1, width: 10f, layer: Layers.NameToLayer("Ground"));
        scene.Box("Runner", 0, 0, layer: Layers.NameToLayer("Character"));
        var ground = Layers.GetMask("Ground");

        // The ground's top is at -0.5, so a line down to -0.6 meets it and one down to -0.4 ends
        // short of it.
        var grounded = scene.Physics.Linecast(Vector2.Zero, new Vector2(0f, -0.6f), ground);
        Assert.Equal("Ground", grounded.Collider?.SceneObject.Name);
        Assert.Equal(-0.5f, grounded.Point.Y, 3);

        Assert.False(scene.Physics.Linecast(Vector2.Zero, new Vector2(0f, -0.4f), ground).Hit);
        // Without a mask the line reports the box it starts inside, which is why a ground check
        // needs the ground mask.
        Assert.Equal("Runner", scene.Physics.Linecast(Vector2.Zero, new Vector2(0f, -0.4f)).Collider?.SceneObject.Name);
    }

    [Fact]
    public void A_tap_ray_from_the_camera_reaches_only_as_far_as_its_reach()
    {
        var head = scene.Box("Head", 0, 0, layer: Layers.Character, z: 5f);
        // The wall lies behind the head at distance 30, inside the unmasked reach of 100, so the
        // last check proves that the nearer box wins.
        scene.Box("Wall", 0, 0, width: 10f, height: 10f, z: 20f);
        var origin = new Vector3(0.2f, 0.2f, -10f);
        var mask = Layers.MaskOf(Layers.Character);

        var hit = scene.Physics.Raycast(origin, Vector3.UnitZ, 100f, mask);
        Assert.Equal(head, hit.Collider);
        // Depth is measured from the origin's z to the collider's z: 5 - (-10) = 15, so a reach of
        // 10 falls short.
        Assert.Equal(15f, hit.Distance, 3);
        Assert.False(scene.Physics.Raycast(origin, Vector3.UnitZ, 10f, mask).Hit);
        Assert.Equal("Head", scene.Physics.Raycast(origin, Vector3.UnitZ, 100f).Collider?.SceneObject.Name);
    }

    [Fact]
    public void Layer_names_map_to_indexes_and_masks()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        Assert.Equal(8, Layers.NameToLayer("Character"));
        Assert.Equal(-1, Layers.NameToLayer("Nowhere"));
        // Layers is static, so this name stays registered for other tests in the same process.
        Layers.Register("Water", 4);
        Assert.Equal("Water", Layers.LayerToName(4));
        // Each known name sets the bit of its index, 4 and 9, and an unknown name adds nothing: 16
        // + 512 = 528.
        Assert.Equal((1 << 4) | (1 << 9), Layers.GetMask("Water", "Ground", "Nowhere"));
    }
}
