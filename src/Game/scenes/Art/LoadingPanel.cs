/*
 * Builds the loading screen's object tree in a scene and returns the Loading component wired to
 * it. The component sits on its own host object, apart from the canvas, because the panel starts
 * inactive. Create makes parents before children and keeps the panel, title and fill images to
 * hand over at the end.
 */
using System.Numerics;
using FarmCart.Game.Frontend;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// The loading panel every scene that changes through it carries: a full-screen farm picture, the
/// game's title, a progress bar and the <see cref="Loading"/> component that runs it.
/// </summary>
public static class LoadingPanel
{
    public static Loading Create(Scene scene)
    {
        var host = scene.Create("Loading");
        var canvas = scene.Create("LoadingCanvas");
        // The high sort order is meant to put this canvas over the scene's others.
        canvas.AddComponent<Canvas>(c => c.SortOrder = 1000);

        var panel = scene.Create("LoadingPanel", canvas, active: false);
        Rect(panel, new Vector2(0, 0), new Vector2(1, 1), Vector2.Zero, Vector2.Zero);
        panel.AddComponent<Image>(i => i.Picture = Pictures.LoadingBackdrop());

        var title = scene.Create("LoadingTitle", panel);
        var offline = Pictures.Title(online: false);
        // Equal anchors pin the title to one point, so its size comes from the picture itself.
        Rect(title, new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(offline.Width, offline.Height));
        var titleImage = title.AddComponent<Image>(i => i.Picture = offline);

        var barBack = scene.Create("LoadingBarBack", panel);
        Rect(barBack, new Vector2(0.5f, 0.82f), new Vector2(0.5f, 0.82f), Vector2.Zero, new Vector2(640, 34));
        barBack.AddComponent<Image>(i => { i.Color = new Color(0.16f, 0.12f, 0.08f, 0.85f); i.CornerRadius = 17; });
        var bar = scene.Create("LoadingBar", barBack);
        // Stretched over the bar's back, with -12 leaving a 6 pixel margin: 628 by 22, whose half
        // height is the corner radius of 11.
        Rect(bar, new Vector2(0, 0), new Vector2(1, 1), Vector2.Zero, new Vector2(-12, -12));
        // Starts empty; Loading receives this image as its progressBar.
        var fill = bar.AddComponent<Image>(i => { i.Color = Palette.Gate; i.CornerRadius = 11; i.FillAmount = 0; });

        var label = scene.Create("LoadingText", panel);
        Rect(label, new Vector2(0.5f, 0.74f), new Vector2(0.5f, 0.74f), Vector2.Zero, new Vector2(400, 40));
        label.AddComponent<Text>(t => { t.Value = "Loading..."; t.FontSize = 30; t.Bold = true; });

        return host.AddComponent<Loading>(l =>
        {
            l.LoadingObj = panel;
            l.LoadingTitile = titleImage;
            // The online title is only handed over here; the title image itself starts with the
            // offline one.
            l.LoadingAd = Pictures.Title(online: true);
            l.progressBar = fill;
        });
    }

    static void Rect(SceneObject o, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size) =>
        o.AddComponent<UiRect>(r => { r.AnchorMin = anchorMin; r.AnchorMax = anchorMax; r.AnchoredPosition = position; r.Size = size; });
}
