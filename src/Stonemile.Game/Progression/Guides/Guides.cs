/*
 * Gives each guide its own sealed type over OnboardingBase and adds no members to it. The separate
 * types let another component name the guide it needs in a field, as IslandLevelManager does with
 * BountyIslandPackOnboarding before calling StartOnboarding on it.
 */
namespace Stonemile.Game.Progression;

// TODO(progression)
public sealed class GrassRoadOnboarding : OnboardingBase;

public sealed class IceIslandOnboarding : OnboardingBase;

public sealed class FireIslandOnboarding : OnboardingBase;

public sealed class AfterPrestigeOnboarding : OnboardingBase;

public sealed class BountyGoldOnboarding : OnboardingBase;

public sealed class BountyPrestigeOnboarding : OnboardingBase;

public sealed class BountyIslandPackOnboarding : OnboardingBase;

public sealed class RwBoostOnboarding : OnboardingBase;

public sealed class RaidIslandBeforeEnterOnboarding : OnboardingBase;

public sealed class RaidIslandEnterOnboarding : OnboardingBase;

public sealed class CrownOnboarding : OnboardingBase;

public sealed class ShopGearOnboarding : OnboardingBase;

public sealed class PoseidonShopOnboarding : OnboardingBase;

public sealed class ZeusShopOnboarding : OnboardingBase;
