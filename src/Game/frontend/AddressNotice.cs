using System.Collections;
using System.Numerics;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Frontend;

/// <summary>
/// Opens a web or store address for the Rate and Privacy buttons. Where the system has no way to
/// open it, a short notice says so and shows the address, so the player can type it in, instead
/// of the press doing nothing visible. The notice goes by itself after a while (real time, so it
/// also leaves a paused game) or when OK is pressed.
/// </summary>
public sealed class AddressNotice : Component
{
    public const string ObjectName = "AddressNotice";
    public const float ShownSeconds = 8f;
    /// <summary>Over every panel and dialog of the game.</summary>
    public const int SortOrder = 95;

    public Text? AddressLine;

    /// <summary>
    /// Open the address; when it cannot be opened, show the notice with it. True when the opener
    /// started; one that then fails (no browser behind it) shows the notice a moment later.
    /// </summary>
    public static bool Open(Component from, string address)
    {
        var engine = from.Engine;
        if (engine.Device.OpenAddress(address, failed => Show(engine, failed))) return true;
        Show(engine, address);
        return false;
    }

    public static void Show(Engine engine, string address)
    {
        var notice = engine.Find(ObjectName)?.GetComponent<AddressNotice>() ?? Build(engine);
        notice.AddressLine!.Value = address;
        notice.AddressLine.FontSize = AddressFontSize(address);
        notice.StopAllRoutines();
        notice.StartRoutine(notice.GoAfterAWhile());
    }

    const int AddressSize = 24;
    const float AddressWidth = 780;

    /// <summary>
    /// The address's letter size: 24, or smaller for a long one so that it stays inside the card
    /// (a bold letter of the game's fonts is at most about 0.6 of its size wide, on average over an address).
    /// </summary>
    public static int AddressFontSize(string address) =>
        address.Length == 0 ? AddressSize : Math.Clamp((int)(AddressWidth / (0.6f * address.Length)), 12, AddressSize);

    IEnumerator GoAfterAWhile()
    {
        yield return Wait.RealSeconds(ShownSeconds);
        CloseAddressNotice();
    }

    public void CloseAddressNotice() => Destroy(Owner);

    static AddressNotice Build(Engine engine)
    {
        var scene = engine.Scenes.Active;
        var root = UiKit.Canvas(scene, ObjectName, SortOrder);
        var notice = root.AddComponent<AddressNotice>();
        var card = UiKit.Block(scene, root, "AddressNoticeCard", new Vector2(0, 150), new Vector2(820, 190), new Color(0.12f, 0.09f, 0.06f, 0.94f), corner: 18, blocksPointer: true).Owner;
        UiKit.Label(scene, card, "AddressNoticeTitle", "No browser could be opened here. The address is:", new Vector2(0, -56), new Vector2(780, 40), 26, Color.White);
        notice.AddressLine = UiKit.Label(scene, card, "AddressNoticeAddress", "", new Vector2(0, -8), new Vector2(AddressWidth, 40), AddressSize, new Color(1f, 0.85f, 0.35f), bold: true);
        var ok = UiKit.Block(scene, card, "AddressNoticeOk", new Vector2(0, 56), new Vector2(150, 52), new Color(0.3f, 0.62f, 0.25f), corner: 12, blocksPointer: true).Owner;
        ok.AddComponent<Button>(b => b.OnClick.Add(new Binding(root, nameof(CloseAddressNotice))));
        FocusHint.MarkDefault(ok);
        FocusHint.MarkBack(ok);
        UiKit.Label(scene, ok, "AddressNoticeOkText", "OK", Vector2.Zero, new Vector2(140, 44), 28, Color.White, bold: true);
        return notice;
    }
}
