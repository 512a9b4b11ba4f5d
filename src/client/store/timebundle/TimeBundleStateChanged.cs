/*
 * Hands the TimeBundleService to the listeners of its countdown and state events.
 */
namespace Mellowpop.Client.Store;

public sealed class TimeBundleStateChanged : ServiceEvent<TimeBundleService>;
