using Tossling.Engine;

namespace Tossling.Shop;

/// <summary>
/// The widgets of a buy button and its flat twin, as the shop's builder makes them for a chain row or a special item:
/// both buttons, both price texts and the twin's name text.
/// </summary>
internal readonly record struct PurchaseWidgets(GameObject Real, GameObject Fake, Text RealPrice, Text FakePrice, Text FakeName);

/// <summary>Small scene helpers shared by the shop's components.</summary>
internal static class ShopScene
{
    /// <summary>A child (or path below) of an object; throws naming what is missing.</summary>
    public static GameObject Child(GameObject parent, string path) =>
        parent.FindChild(path) ?? throw new InvalidOperationException($"'{parent.Path}' has no child '{path}'.");

    /// <summary>
    /// The look of a chain row whose row before has not been bought: the fake button under a cover, with "???"
    /// for the price and "????? ?????" for the name, both in white, and no icon.
    /// </summary>
    public static void ShowLocked(GameObject icon, GameObject cover, GameObject real, GameObject fake, Text fakePrice, Text name)
    {
        icon.SetActive(false);
        cover.SetActive(true);
        fake.SetActive(true);
        real.SetActive(false);
        fakePrice.Color = ShopColors.White;
        name.Color = ShopColors.White;
        fakePrice.Content = "???";
        name.Content = "????? ?????";
    }

    /// <summary>The look of an open chain row: icon, no cover, the price green on the real button and red on the fake.</summary>
    public static void ShowOpen(GameObject icon, GameObject cover, Text realPrice, Text fakePrice, string price)
    {
        icon.SetActive(true);
        cover.SetActive(false);
        realPrice.Color = ShopColors.Green;
        fakePrice.Color = ShopColors.Red;
        realPrice.Content = price;
        fakePrice.Content = price;
    }

    /// <summary>The real button while the balance copy covers the price, the fake one otherwise.</summary>
    public static void ShowAffordable(GameObject real, GameObject fake, float balance, float price)
    {
        if (balance >= price)
        {
            real.SetActive(true);
            fake.SetActive(false);
        }
        if (balance < price)
        {
            real.SetActive(false);
            fake.SetActive(true);
        }
    }
}
