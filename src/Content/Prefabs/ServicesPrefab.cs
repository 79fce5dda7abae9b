using TorvikRide.Content.Sounds;
using TorvikRide.Engine.Audio;
using TorvikRide.Engine.Core;
using TorvikRide.Game.Achievements;
using TorvikRide.Game.Ads;
using TorvikRide.Game.Analytics;
using TorvikRide.Game.Managers;
using TorvikRide.Game.Notifications;

namespace TorvikRide.Content.Prefabs
{
    /// <summary>
    /// The persistent service objects of the game: adverts with their three controllers, the
    /// audio manager with its seven channels and tables, analytics, achievements, the games
    /// services and notifications. Build it in the first scene that needs them; a second build
    /// in a later scene makes duplicates that remove themselves.
    /// </summary>
    public static class ServicesPrefab
    {
        public static void Build()
        {
            var ads = new GameObject("AdManager");
            var adManager = ads.AddComponent<AdManager>();
            adManager.interstitialAdController = ads.AddComponent<InterstitialAdController>();
            adManager.rewardedAdController = ads.AddComponent<RewardedAdController>();
            adManager.bannerViewController = ads.AddComponent<BannerViewController>();

            BuildAudio();

            new GameObject("FirebaseInitializer").AddComponent<FirebaseInitializer>();
            new GameObject("SocialPlatformManager").AddComponent<SocialPlatformManager>();
            new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
            new GameObject("AchievementManager").AddComponent<AchievementManager>();
            new GameObject("NotificationManager").AddComponent<NotificationManager>();
        }

        public static AudioManager BuildAudio()
        {
            var go = new GameObject("AudioManager");
            var audio = go.AddComponent<AudioManager>();
            // The music, the engine loops and the ambience carry on until they are replaced or stopped.
            audio.musicSource = Source(go, "Music", loop: true);
            audio.sfxSource = Source(go, "Effects", loop: false);
            audio.characterSource = Source(go, "Character", loop: true);
            audio.minigameSource = Source(go, "MiniGame", loop: true);
            audio.abilitySource = Source(go, "Ability", loop: false);
            audio.enemySource = Source(go, "Enemy", loop: false);
            audio.torvikSource = Source(go, "Torvik", loop: false);
            audio.musicSounds = Table(SoundNames.Music);
            audio.sfxSounds = Table(SoundNames.Effects);
            audio.characterSounds = Table(SoundNames.Character);
            audio.minigameSounds = Table(SoundNames.MiniGame);
            audio.abilitySounds = Table(SoundNames.Ability);
            return audio;
        }

        static AudioSource Source(GameObject owner, string name, bool loop)
        {
            var child = new GameObject(name);
            child.transform.SetParent(owner.transform, false);
            var source = child.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.loop = loop;
            return source;
        }

        static Sound[] Table((string name, float seconds)[] names)
        {
            var table = new Sound[names.Length];
            for (int i = 0; i < names.Length; i++)
                table[i] = new Sound(names[i].name, SoundNames.ClipFactory(names[i].name, names[i].seconds));
            return table;
        }
    }
}
