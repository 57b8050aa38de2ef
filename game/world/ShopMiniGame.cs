using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// The office computer's shop: put the mouse, keyboard, monitor and CPU in the cart, then pay.
/// Paying is possible only with all four in the cart and counts once. An item's button says
/// itself that the item is in the cart, and with the keys in use the ring moves on to what is
/// left to do.
/// </summary>
public sealed class ShopMiniGame : Component
{
    public const int ItemCount = 4;
    public const string AddCaption = "加入购物车";
    public const string AddedCaption = "√ 已加入";

    /// <summary>The "in cart" tick of each item, shown once it is added.</summary>
    public SceneObject[] InCart = Array.Empty<SceneObject>();

    /// <summary>Each item's add button; its caption is the first label under it.</summary>
    public Button[] AddButtons = Array.Empty<Button>();
    public Label? CartText;
    public Button? PayButton;

    /// <summary>The play panels' focus ring, handed on when the focused button is used up.</summary>
    public FocusNavigator? Navigator;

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
        if (Navigator is { RingVisible: true } && NextChoice(item) is { } next) Navigator.FocusOn(next);
    }

    public void Pay()
    {
        if (paid || ItemsInCart < ItemCount) return;
        paid = true;
        GamePlay.Instance?.Purchased_Complete();
    }

    // The next item still to add after this one, else the pay button.
    private Button? NextChoice(int item)
    {
        for (var step = 1; step < ItemCount; step++)
        {
            var next = (item + step) % ItemCount;
            if (!added[next] && next < AddButtons.Length) return AddButtons[next];
        }
        return PayButton;
    }

    private void Refresh()
    {
        for (var i = 0; i < InCart.Length && i < ItemCount; i++) InCart[i].SetActive(added[i]);
        for (var i = 0; i < AddButtons.Length && i < ItemCount; i++)
        {
            AddButtons[i].Interactable = !added[i];
            if (AddButtons[i].GetComponentInChildren<Label>() is { } caption) caption.Text = added[i] ? AddedCaption : AddCaption;
        }
        if (CartText is not null) CartText.Text = "购物车: " + ItemsInCart.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 4";
        if (PayButton is not null) PayButton.Interactable = ItemsInCart == ItemCount && !paid;
    }
}
