using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace TorvikRide.Engine.Physics
{
    /// <summary>
    /// The library's broad phase, with the pairs it finds sorted on their way out: pairs with a trigger
    /// go to <see cref="SensorContacts"/> (the library's contact would test their overlap with new
    /// arrays every step), the rest to the library, which makes its contacts as before. Each contact
    /// and sensor pair is numbered as it is made, so the two lists can be read in the one order the
    /// library would have kept them in. The pair search that ends the solve is also where
    /// <see cref="ImpactForecast"/> looks ahead at the continuous pass.
    /// </summary>
    internal sealed class ContactBroadPhase : IBroadPhase
    {
        readonly DynamicTreeBroadPhase _tree = new();
        readonly BroadphaseDelegate _sortPair;
        readonly SensorContacts _sensors;
        readonly ImpactForecast _forecast;
        BroadphaseDelegate? _makeContact;
        ContactListHead _contacts = null!;

        public ContactBroadPhase(SensorContacts sensors, ImpactForecast forecast)
        {
            _sensors = sensors;
            _forecast = forecast;
            _sortPair = SortPair;
        }

        /// <summary>The world's contact list, where a contact the library makes appears first.</summary>
        public void Attach(ContactListHead contacts) => _contacts = contacts;

        public int ProxyCount => _tree.ProxyCount;

        public void UpdatePairs(BroadphaseDelegate callback)
        {
            _makeContact = callback;
            try { _tree.UpdatePairs(_sortPair); }
            finally { _makeContact = null; }
            _forecast.PairsUpdated();
        }

        void SortPair(int proxyIdA, int proxyIdB)
        {
            var a = _tree.GetProxy(proxyIdA);
            var b = _tree.GetProxy(proxyIdB);
            if (a.Fixture.IsSensor || b.Fixture.IsSensor)
            {
                _sensors.Found(a, b);
                return;
            }
            var newest = _contacts.Next;
            _makeContact!(proxyIdA, proxyIdB);
            if (_contacts.Next != newest) _sensors.Numbered(_contacts.Next);
        }

        public void RemoveProxy(int proxyId)
        {
            // The library removes a proxy when its fixture, its body or the body's simulation goes,
            // and ends that fixture's contacts with it; its sensor pairs end here.
            _sensors.ProxyRemoved(proxyId);
            _tree.RemoveProxy(proxyId);
        }

        public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestOverlap(proxyIdA, proxyIdB);
        public int AddProxy(ref AABB aabb) => _tree.AddProxy(ref aabb);
        public void MoveProxy(int proxyId, ref AABB aabb, AVector2 displacement) => _tree.MoveProxy(proxyId, ref aabb, displacement);
        public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetProxy(proxyId, ref proxy);
        public FixtureProxy GetProxy(int proxyId) => _tree.GetProxy(proxyId);
        public void TouchProxy(int proxyId) => _tree.TouchProxy(proxyId);
        public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);
        public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);
        public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);
        public void ShiftOrigin(AVector2 newOrigin) => _tree.ShiftOrigin(newOrigin);
    }
}
