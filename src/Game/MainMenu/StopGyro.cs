using System.Collections;
using TorvikRide.Engine.Coroutines;
using TorvikRide.Engine.Core;
using TorvikRide.Engine.Tweening;
using TorvikRide.Game.Managers;

namespace TorvikRide.Game.MainMenu
{
    /// <summary>
    /// Keeps the tilting objects of the title scene, found a few seconds after start, so that
    /// their running moves can be cut short. It lives for the whole run.
    /// </summary>
    public class StopGyro : GameBehaviour
    {
        public const string GyroObjectTag = "GyroObject";
        public const float GatherDelay = 4f;

        public static StopGyro? Instance;
        public bool canGyro = true;
        public GameObject[] gyroObjects = System.Array.Empty<GameObject>();

        protected override void Awake()
        {
            if (!Singletons.ClaimPersistent(this, Instance)) return;
            Instance = this;
        }

        protected override void Start()
        {
            if (ReferenceEquals(Instance, this)) StartCoroutine(Gather());
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        IEnumerator Gather()
        {
            yield return new WaitForSeconds(GatherDelay);
            gyroObjects = GameObject.FindGameObjectsWithTag(GyroObjectTag);
        }

        public void StopGyrp()
        {
            canGyro = false;
            // The objects were gathered in an earlier scene: those since destroyed are passed over.
            for (int i = 0; i < gyroObjects.Length; i++)
                if (gyroObjects[i].IsAlive()) LightTween.Cancel(gyroObjects[i]);
        }

        public void StartGyro() => canGyro = true;
    }
}
