using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Tests.Core;

/// <summary>
/// Objects and behaviours coming and going in every order, beside a plain model of what the
/// engine promises: the live list of a type is in the order its members went live, steps run
/// in that order, a name finds the first live object that took it, a tag finds its live objects
/// in creation order.
/// </summary>
public class RemovalOrderTests
{
    class Walker : Component
    {
        public static List<Walker> Live = null!, Stepped = null!;
        public Action? DuringStep;
        protected internal override void OnEnable() => Live.Add(this);
        protected internal override void OnDisable() => Live.Remove(this);
        protected internal override void Step()
        {
            Stepped.Add(this);
            DuringStep?.Invoke();
        }
    }

    sealed class Runner : Walker { }

    static readonly string[] Names = ["a", "b", "c"], Tags = ["x", "y"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Comings_and_goings_in_random_orders_keep_every_list_as_the_plain_model(int seed)
    {
        var rng = new Random(seed);
        Walker.Live = new();
        Walker.Stepped = new();
        var byName = Names.ToDictionary(n => n, _ => new List<SceneObject>());   // in the order they took the name
        var objects = new List<SceneObject>();
        using var w = new TestWorld();
        var e = w.Engine;
        var scene = e.Scenes.Active;
        int most = 0;

        for (int frame = 0; frame < 300; frame++)
        {
            int ops = rng.Next(1, 12);
            for (int k = 0; k < ops; k++)
            {
                var some = objects.Count > 0 ? objects[rng.Next(objects.Count)] : null;
                int op = rng.Next(11);
                switch (some is null || op > 7 ? 0 : op)
                {
                    case 0:
                        var o = scene.Create(Names[rng.Next(Names.Length)], active: rng.Next(5) > 0);
                        o.Tag = Tags[rng.Next(Tags.Length)];
                        if (rng.Next(2) == 0) o.AddComponent<Runner>(); else o.AddComponent<Walker>();
                        objects.Add(o);
                        byName[o.Name].Add(o);
                        break;
                    case 1: some!.SetActive(!some.ActiveSelf); break;
                    case 2: if (some!.GetComponent<Walker>() is { } c) c.Enabled = !c.Enabled; break;
                    case 3: e.Destroy(some); break;
                    case 4:
                        // a new name puts it last among those of that name; its own name changes nothing
                        var rename = Names[rng.Next(Names.Length)];
                        if (rename == some!.Name) break;
                        byName[some.Name].Remove(some);
                        some.Name = rename;
                        byName[rename].Add(some);
                        break;
                    case 5: some!.Tag = Tags[rng.Next(Tags.Length)]; break;
                    case 6:
                        // a step that destroys or switches off another as the walk goes over them
                        var victim = objects[rng.Next(objects.Count)];
                        bool destroy = rng.Next(2) == 0;
                        if (some!.GetComponent<Walker>() is { } stepper)
                            stepper.DuringStep = () => { if (destroy) e.Destroy(victim); else victim.SetActive(false); stepper.DuringStep = null; };
                        break;
                    case 7:
                        // a second walker on the same object, then the first one goes
                        if (some!.GetComponent<Walker>() is { } first && !some.IsDestroyed)
                        {
                            some.AddComponent<Walker>();
                            e.Destroy(first);
                        }
                        break;
                }
            }

            most = Math.Max(most, objects.Count);
            var before = Walker.Live.Where(c => c.IsActiveAndEnabled).ToList();
            Walker.Stepped.Clear();
            w.Frames(1);

            string where = $"seed {seed}, frame {frame}";
            foreach (var o in objects.Where(o => o.IsDestroyed).ToList())
            {
                objects.Remove(o);
                foreach (var list in byName.Values) list.Remove(o);
            }
            Assert.True(IsInOrder(Walker.Stepped, before), $"{where}: steps out of enable order");
            Assert.True(Walker.Live.SequenceEqual(e.Registry.Of<Walker>()), $"{where}: live walkers");
            Assert.True(Walker.Live.OfType<Runner>().SequenceEqual(e.Registry.Of<Runner>()), $"{where}: live runners");
            Assert.Equal(Walker.Live.FirstOrDefault(), e.Registry.First<Walker>());
            foreach (var name in Names)
                Assert.True(byName[name].FirstOrDefault(o => o.ActiveInScene) == e.Find(name), $"{where}: find '{name}'");
            foreach (var tag in Tags)
                Assert.True(objects.Where(o => o.ActiveInScene && o.Tag == tag).SequenceEqual(scene.FindAllWithTag(tag)), $"{where}: tag '{tag}'");
        }
        Assert.True(most >= 20, $"seed {seed}: at most {most} objects at once, too few to say much");
    }

    // every stepped one was live at the start of the frame, in that order
    static bool IsInOrder(List<Walker> stepped, List<Walker> live)
    {
        int at = 0;
        foreach (var s in stepped)
        {
            while (at < live.Count && live[at] != s) at++;
            if (at++ == live.Count) return false;
        }
        return true;
    }
}
