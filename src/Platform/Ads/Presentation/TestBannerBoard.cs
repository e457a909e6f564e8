/*
 * Keeps one scene object per banner and redraws it on request. A caller passes Place its own
 * object as the key, together with the wanted visibility and a look. The first visible call builds
 * the view; later calls rewrite its caption and anchors and switch it on or off, until Remove
 * destroys it. The board does not watch its callers, so a change of unit, position or visibility
 * shows only after another Place.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Ads.Presentation;

/// <summary>
/// Where the banners of both networks are drawn: a keep-alive canvas just under the full-screen
/// ads, one child per banner, each marked "TEST AD" with its network and unit. Banners let the
/// pointer through, so the game's own buttons under them stay usable.
/// </summary>
public sealed class TestBannerBoard : Component
{
    public const string ObjectName = "TestAdBanners";
    /// <summary>
    /// One below the full-screen ad, 30000 - 1 = 29999, so that ad's dimming background covers the
    /// banners too.
    /// </summary>
    public const int SortOrder = TestAdScreen.SortOrder - 1;

    /// <summary>
    /// Keyed by reference, so two banners that compare equal still get separate views.
    /// </summary>
    readonly Dictionary<object, SceneObject> views = new(ReferenceEqualityComparer.Instance);

    internal static TestBannerBoard Create(Engine engine)
    {
        var root = engine.Scenes.KeepAliveScene.Create(ObjectName);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        root.AddComponent<UiRect>(r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.Size = Vector2.Zero; });
        return root.AddComponent<TestBannerBoard>();
    }

    /// <summary>The banner objects on screen now, in the order they were first placed.</summary>
    public List<SceneObject> OnScreen() => views.Values.Where(v => v.ActiveInScene).ToList();

    internal void Place(object banner, bool visible, BannerLook look)
    {
        if (!views.TryGetValue(banner, out var view))
        {
            // A banner that has not been visible yet costs no object. One that already has a view
            // goes on below and is updated even while hidden.
            if (!visible) return;
            view = Build(look);
            views[banner] = view;
        }
        // Build leaves the label empty and the unit can change between calls, so the caption is
        // written each time.
        var text = view.Child("TestBannerLabel")?.GetComponent<Text>();
        if (text is not null) text.Value = Caption(look);
        Arrange(view.GetComponent<UiRect>()!, look);
        view.SetActive(visible);
    }

    internal void Remove(object banner)
    {
        if (!views.Remove(banner, out var view)) return;
        Engine.Destroy(view);
    }

    SceneObject Build(BannerLook look)
    {
        var o = Owner.Scene.Create($"TestBanner {look.Network} {look.UnitId}", Owner);
        o.AddComponent<UiRect>();
        o.AddComponent<Image>(i => { i.Color = new Color(1f, 0.97f, 0.75f); i.RaycastTarget = false; });
        var label = Owner.Scene.Create("TestBannerLabel", o);
        label.AddComponent<UiRect>(r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.Size = Vector2.Zero; });
        label.AddComponent<Text>(t => { t.FontSize = 20; t.Color = new Color(0.2f, 0.2f, 0.2f); t.Bold = true; });
        return o;
    }

    /// <summary>
    /// A 50-high banner gets the single line; from 150 up there is room for four lines at font size
    /// 20.
    /// </summary>
    static string Caption(BannerLook look) =>
        look.Size.Height >= 150
            ? $"TEST AD\n{look.Network} ads\nbanner {look.Size}\n{look.UnitId}"
            : $"TEST AD · {look.Network} ads · banner · {look.UnitId}";

    static void Arrange(UiRect r, BannerLook look)
    {
        var anchor = look.Position switch
        {
            AdPosition.Top => new Vector2(0.5f, 0),
            AdPosition.Bottom => new Vector2(0.5f, 1),
            AdPosition.TopLeft => new Vector2(0, 0),
            AdPosition.TopRight => new Vector2(1, 0),
            AdPosition.BottomLeft => new Vector2(0, 1),
            AdPosition.BottomRight => new Vector2(1, 1),
            _ => new Vector2(0.5f, 0.5f),
        };
        // Using the anchor as pivot keeps the banner inside the screen: for Bottom, (0.5, 1) puts
        // the middle of its lower edge on the middle of the screen's lower edge.
        r.Pivot = anchor;
        r.AnchoredPosition = Vector2.Zero;
        if (look.Size.FullWidth)
        {
            r.AnchorMin = new Vector2(0, anchor.Y);
            r.AnchorMax = new Vector2(1, anchor.Y);
            // Size adds to the span between the anchors, so width 0 means exactly the parent's
            // width.
            r.Size = new Vector2(0, look.Size.Height);
        }
        else
        {
            r.AnchorMin = r.AnchorMax = anchor;
            r.Size = new Vector2(look.Size.Width, look.Size.Height);
        }
    }
}
