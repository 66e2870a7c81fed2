using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>Marks the lower bar's shop icon beside the two drag icons. No level drags the shop icon, so it has
/// no behaviour; <see cref="Core.BoolKeeper.ShopDrg"/> is its unused switch.</summary>
public sealed class LB_dragShop : Component
{
}
