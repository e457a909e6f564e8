namespace FarmCart.Game.Frontend;

/// <summary>
/// The addresses the menus open, as the components' starting values; a build for a real store
/// sets its own on the components. Opened through the device, which takes only web and store links.
/// </summary>
public static class FrontendAddresses
{
    public const string StoreHost = "https://store.farmcart.example";
    public const string PrivacyPolicy = "https://farmcart.example/privacy";
    public const string OurDeveloperPage = "https://store.farmcart.example/store/apps/dev?id=Farm+Cart+Team";
    public const string MakerDeveloperPage = "https://store.farmcart.example/store/apps/dev?id=Farm+Cart+Studio";
    public const string StoreSearch = "https://store.farmcart.example/store/search?q=farm+cart&c=apps";

    /// <summary>This game's page in the store.</summary>
    public static string StorePage(string host, string applicationId) => host.TrimEnd('/') + "/store/apps/details?id=" + applicationId;
}
