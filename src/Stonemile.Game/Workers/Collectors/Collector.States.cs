/*
 * Runs the collector's round: idle at the post, collect, carry to the player, idle again. Each
 * Start sets the agent running, and each Update returns the next state, or null to stay. A hop
 * through a teleporter changes the island, so the state then returns a new one of its own kind,
 * whose Start picks the destination afresh.
 */
namespace Stonemile.Game.Workers;

public sealed partial class Collector
{
    const float StrollSpeed = 5, RunSpeed = 8, Reach = 2, CloseReach = 0.5f;

    sealed class IdleState(Collector collector) : UnitState<Collector>(collector)
    {
        const float TurnSeconds = 0.5f;

        bool isWaitingIdle;

        bool IsAbroad => Unit.collectorOnIsland != Unit.beat.Home;

        public override void Start() =>
            Unit.RunTo(IsAbroad ? Unit.TeleporterPoint : Unit.beat.Post.Position, StrollSpeed * Unit.manager.SpeedFactor);

        public override IState? Update()
        {
            if (IsAbroad)
            {
                if (Unit.agent.RemainingDistance > Reach)
                    return null;

                Unit.Hop();
                return new IdleState(Unit);
            }
            if (Unit.manager.ShouldCollectorGoToCollectArea())
                return new CollectState(Unit);

            // The flag lets the halt and the turn happen once per stay, not at every step.
            if (!isWaitingIdle && Unit.agent.RemainingDistance <= CloseReach)
            {
                isWaitingIdle = true;
                Unit.figure.Animator.SetBool("run", false);
                Unit.Node.TurnTo(Unit.beat.Post.Rotation, TurnSeconds);
            }
            return null;
        }
    }

    sealed class CollectState(Collector collector) : UnitState<Collector>(collector)
    {
        const float GatherSeconds = 2;

        float timer;

        public override void Start()
        {
            Unit.isCollecting = true;
            Unit.RunTo(Unit.beat.CollectPoint.Position, RunSpeed);
        }

        public override IState? Update()
        {
            // Checked at every step, so it turns back even halfway through gathering if no pieces
            // are left.
            if (Unit.manager.SpawnedCount == 0)
                return new IdleState(Unit);
            if (Unit.agent.RemainingDistance > CloseReach)
                return null;

            // The timer is still zero on arrival, so the animation is triggered before the two
            // seconds start to count.
            if (timer == 0)
                Unit.figure.Animator.SetTrigger("collect");
            if ((timer += Delta) < GatherSeconds)
                return null;

            Unit.carryingCount = Unit.manager.Gather(Unit.Node);
            return new GoToPlayerState(Unit);
        }

        public override void Exit() => Unit.isCollecting = false;
    }

    sealed class GoToPlayerState(Collector collector) : UnitState<Collector>(collector)
    {
        const float RetargetSeconds = 0.2f;

        /// <summary>
        /// settled adds up the time in which the agent's path is all but done though the spot
        /// itself is still out of reach; after 0.2 seconds it hands over from there.
        /// </summary>
        float setTargetInterval, settled;
        bool isGoingToTeleporter;

        /// <summary>Where beside the player it hands over, from where he stands.</summary>
        Vector3 beside;

        /// <summary>
        /// FollowPlayer calls this again on the way, so the island and the spot beside the player
        /// are both worked out anew.
        /// </summary>
        public override void Start()
        {
            isGoingToTeleporter = Unit.PlayerSide != Unit.collectorOnIsland;
            beside = Unit.BesideThePlayer();
            Unit.RunTo(Destination(), RunSpeed * Unit.manager.SpeedFactor);
        }

        public override IState? Update()
        {
            // At a teleporter it hops from a stride off; to the player it comes all the way to its spot beside him, or as near as
            // the crowd round him lets it.
            if (HandsToThePlayer ? Unit.Node.Position.Flat().DistanceTo(Destination().Flat()) >= CloseReach
                    && (Unit.agent.RemainingDistance >= CloseReach || (settled += Delta) < RetargetSeconds)
                : Unit.agent.RemainingDistance >= Reach)
            {
                if (!isGoingToTeleporter && (setTargetInterval += Delta) >= RetargetSeconds)
                    FollowPlayer();
                return null;
            }
            if (isGoingToTeleporter)
            {
                Unit.Hop();
                return new GoToPlayerState(Unit);
            }

            Unit.manager.GiveToPlayer(Unit);
            return new IdleState(Unit);
        }

        /// <summary>
        /// With the player on the raid island PlayerSide is the collector's own island, so it isn't
        /// going to hop, yet it runs to the teleporter and hands over there.
        /// </summary>
        bool HandsToThePlayer => !isGoingToTeleporter && !Unit.player.IsPlayerOnIsland(WorkerIslandType.Raid);

        Vector3 Destination() => HandsToThePlayer ? Unit.player.Node.Position + beside : Unit.TeleporterPoint;

        // Finding a way is dear, so the old one is kept while it still leads to the player.
        void FollowPlayer()
        {
            setTargetInterval = 0;
            // The slack grows with the way left: with 30 to go the goal must shift by more than
            // 3.5, with 5 to go by more than 1.
            if (Unit.agent.Destination.DistanceTo(Destination()) > CloseReach + Unit.agent.RemainingDistance / 10)
                Start();
        }
    }
}
