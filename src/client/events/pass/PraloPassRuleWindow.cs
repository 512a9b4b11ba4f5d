/*
 * Shows the rules through TipsWindow alone, with no bindings added here.
 */
namespace Mellowpop.Client.Events;

public sealed class PraloPassRuleWindow : TipsWindow<PraloPassRuleViewModel>;
