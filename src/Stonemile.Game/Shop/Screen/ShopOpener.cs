/*
 * Ties the shop's canvas to a UIOpener type of its own.
 */
namespace Stonemile.Game.Shop;

public sealed class ShopOpener(Widget canvasObject) : UIOpener(canvasObject);
