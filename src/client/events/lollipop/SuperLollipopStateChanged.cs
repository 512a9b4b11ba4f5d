/*
 * Gives a closed type to the event that SuperLollipopService raises about itself.
 */
namespace Mellowpop.Client.Events;

public sealed class SuperLollipopStateChanged : ServiceEvent<SuperLollipopService>;
