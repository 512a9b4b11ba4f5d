/*
 * Joins SuperLollipopRuleView to the shared TipsWindow, adding nothing of its own.
 */
namespace Mellowpop.Client.Events;

public sealed class SuperLollipopRuleWindow : TipsWindow<SuperLollipopRuleView>;
