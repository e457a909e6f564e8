using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The older main menu on the sprite layer: three signs spring in (play, rate, more games), a
/// carousel of four vehicles with arrows, four vehicle buttons and a quit panel on the back key.
/// </summary>
public class MainMenu : Component
{
    /// <summary>The three menu signs.</summary>
    public SceneObject[] menuPanel = Array.Empty<SceneObject>();
    /// <summary>Backgrounds; the first one is drawn beneath everything.</summary>
    public SceneObject[] bgs = Array.Empty<SceneObject>();
    /// <summary>Parts of the quit panel; entries 1 to 4 are raised above the menu when it opens.</summary>
    public SceneObject[] quit_Panel = Array.Empty<SceneObject>();
    /// <summary>Vehicle shown in the carousel, 1 to 4.</summary>
    public int truck_num;
    /// <summary>1 on the menu, raised by Play.</summary>
    public int current_Screen;

    public string DeveloperPageAddress = FrontendAddresses.OurDeveloperPage;
    public string MakerPageAddress = FrontendAddresses.MakerDeveloperPage;

    /// <summary>The carousel's vehicles stand this far apart.</summary>
    public const float CarouselStep = 14f;

    protected override void Start()
    {
        truck_num = 1;
        current_Screen = 1;
        GameManager.Instance.current_Color = 1;
        if (bgs.Length > 0 && bgs[0].GetComponent<Sprite2D>() is { } bg) bg.Order = 0;
        foreach (var sign in menuPanel)
            if (sign.GetComponent<Sprite2D>() is { } s) s.Order = 1;
        MoveX("BtnPlay", 1.8f, 0.5f, 0.25f);
        MoveX("BtnRate", 0.85f, 0.5f, 0.5f);
        MoveX("BtnFun", 2.7f, 0.5f, 0.75f);
    }

    protected override void Step()
    {
        if (Input.WasPressed(Key.Escape) && current_Screen == 1)
        {
            ScaleQuitPanel(1f);
            foreach (var sign in menuPanel) sign.SetActive(false);
            for (int i = 1; i <= 4 && i < quit_Panel.Length; i++)
                if (quit_Panel[i].GetComponent<Sprite2D>() is { } s) s.Order = 3;
        }
    }

    public void PlayBtnUp()
    {
        current_Screen++;
        Scenes.Load(GameScenes.LevelSelection);
        MoveX("busselection", 0f, 0.5f, 1.0f);
        MoveX("BtnPlay", -1.52f, 0.5f, 0.35f);
        MoveX("BtnFun", 5.5f, 0.5f, 0.7f);
        MoveX("BtnRate", 5.5f, 0.5f, 0.95f);
    }

    public void car1() => ChooseVehicle(1);
    public void car2() => ChooseVehicle(2);
    public void car3() => ChooseVehicle(3);
    public void car4() => ChooseVehicle(4);

    void ChooseVehicle(int bus)
    {
        GameManager.Instance.bus_Number = bus;
        Scenes.Load(GameScenes.LevelSelection);
    }

    public void rightArrow()
    {
        truck_num++;
        if (truck_num > 4) { truck_num = 4; return; }
        SlideCarousel(-CarouselStep);
    }

    public void leftArrow()
    {
        truck_num--;
        if (truck_num < 1) { truck_num = 1; return; }
        SlideCarousel(CarouselStep);
    }

    void SlideCarousel(float by)
    {
        var carousel = Find("Experiment");
        if (carousel is null) return;
        HashTween.MoveTo(carousel, HashTween.Hash("x", carousel.Transform.Position.X + by, "time", 0.2f, "easetype", FrontendMotion.Elastic));
    }

    public void quit_Yes() => Device.Quit();

    public void quit_No()
    {
        ScaleQuitPanel(0f);
        foreach (var sign in menuPanel) sign.SetActive(true);
    }

    public void RateBtnUp() => AddressNotice.Open(this, DeveloperPageAddress);
    public void FunBtnUp() => AddressNotice.Open(this, MakerPageAddress);

    void ScaleQuitPanel(float to)
    {
        var panel = Find("Quitpanel");
        if (panel is null) return;
        HashTween.ScaleTo(panel, HashTween.Hash("x", to, "y", to, "time", 0.5f, "easetype", FrontendMotion.Elastic));
    }

    void MoveX(string name, float x, float time, float delay)
    {
        var o = Find(name);
        if (o is null) return;
        HashTween.MoveTo(o, HashTween.Hash("x", x, "time", time, "delay", delay, "easetype", FrontendMotion.Elastic));
    }
}
