/*
 * A skin of the festival window that adds nothing to FestivalsPackWindow.
 */
namespace Mellowpop.Client.Store;

public sealed class ChristmasPackWindow : FestivalsPackWindow;
