/*
 * The event through which FestivalsPackService tells listeners of its changes.
 */
namespace Mellowpop.Client.Store;

public sealed class FestivalsPackStateChanged : ServiceEvent<FestivalsPackService>;
