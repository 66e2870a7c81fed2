using Knotwit.Core;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Shows the store's price of a product once the store has started (a dash until then).</summary>
public sealed class StorePriceLabel : Component
{
    public string ProductId = "";
    public TextLabel? Label;

    public override void Update()
    {
        if (Label is not null) Label.Text = Purchaser.PriceOf(ProductId) ?? "–";
    }
}
