/*
 * Checks that draw order collection sorts active, enabled sprites by key and keeps equal keys in
 * creation order.
 */
using Curbside.Engine.Tests.Support;

namespace Curbside.Engine.Tests.Rendering;

public class DrawOrderTests
{
    [Fact]
    public void Collect_SortsByKey_KeepsTiesInRegistryOrder_AndLeavesOutInactiveAndDisabled()
    {
        var names = new List<string>();
        using var world = new TestWorld(_ =>
        {
            Sprite("b2", 2);
            Sprite("a1", 1);
            Sprite("c2", 2);
            Sprite("off", 0).GameObject.SetActive(false);
            Sprite("disabled", 0).Enabled = false;
            Sprite("d0", 0);
            Sprite("e1", 1);
        });
        world.Load().Step();

        // The list starts with a stale entry, so Collect must clear it before filling it.
        var sorted = new List<SpriteRenderer> { null! };
        DrawOrder.Collect(world.Engine.Registry<SpriteRenderer>(), sorted, static s => s.SortingOrder);
        foreach (var s in sorted) names.Add(s.GameObject.Name);

        // a1 stays before e1 and b2 before c2, as created; "off" and "disabled" share key 0 with
        // d0 but are absent.
        Assert.Equal(["d0", "a1", "e1", "b2", "c2"], names);
    }

    private static SpriteRenderer Sprite(string name, int order)
    {
        var sprite = new GameObject(name).AddComponent<SpriteRenderer>();
        sprite.SortingOrder = order;
        return sprite;
    }
}
