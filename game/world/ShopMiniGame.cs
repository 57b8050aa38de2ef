using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// The office computer's shop: put the mouse, keyboard, monitor and CPU in the cart, then pay.
/// Paying is possible only with all four in the cart and counts once.
/// </summary>
public sealed class ShopMiniGame : Component
{
    public const int ItemCount = 4;

    /// <summary>The "in cart" tick of each item, shown once it is added.</summary>
    public SceneObject[] InCart = Array.Empty<SceneObject>();
    public Label? CartText;
    public Button? PayButton;

    private readonly bool[] added = new bool[ItemCount];
    private bool paid;

    public int ItemsInCart { get; private set; }

    protected override void OnEnable() => Refresh();

    public void AddToCart(int item)
    {
        if ((uint)item >= ItemCount || added[item]) return;
        added[item] = true;
        ItemsInCart++;
        Refresh();
    }

    public void Pay()
    {
        if (paid || ItemsInCart < ItemCount) return;
        paid = true;
        GamePlay.Instance?.Purchased_Complete();
    }

    private void Refresh()
    {
        for (var i = 0; i < InCart.Length && i < ItemCount; i++) InCart[i].SetActive(added[i]);
        if (CartText is not null) CartText.Text = "购物车: " + ItemsInCart.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 4";
        if (PayButton is not null) PayButton.Interactable = ItemsInCart == ItemCount && !paid;
    }
}
