<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.2" name="map_boss" tilewidth="64" tileheight="64" tilecount="30" columns="0">
 <terraintypes>
  <terrain name="101404" tile="201"/>
  <terrain name="101401" tile="202"/>
  <terrain name="101402" tile="203"/>
  <terrain name="101403" tile="204"/>
  <terrain name="101405" tile="205"/>
  <terrain name="101406" tile="206"/>
  <terrain name="101407" tile="207"/>
  <terrain name="102401" tile="208"/>
  <terrain name="102402" tile="209"/>
  <terrain name="102403" tile="210"/>
  <terrain name="102404" tile="211"/>
  <terrain name="102405" tile="212"/>
  <terrain name="103401" tile="213"/>
  <terrain name="103402" tile="214"/>
  <terrain name="103403" tile="215"/>
  <terrain name="103404" tile="216"/>
  <terrain name="104401" tile="217"/>
  <terrain name="104402" tile="218"/>
  <terrain name="104403" tile="219"/>
  <terrain name="104404" tile="220"/>
  <terrain name="104405" tile="221"/>
  <terrain name="105401" tile="222"/>
  <terrain name="105402" tile="223"/>
  <terrain name="105403" tile="224"/>
  <terrain name="105404" tile="225"/>
  <terrain name="105405" tile="226"/>
  <terrain name="106401" tile="227"/>
  <terrain name="106402" tile="228"/>
  <terrain name="106403" tile="229"/>
  <terrain name="106404" tile="230"/>
 </terraintypes>
 <tile id="0"><image width="64" height="64" source="tiles/golem.svg"/></tile>
 <tile id="1"><image width="64" height="64" source="tiles/beetle-king.svg"/></tile>
 <tile id="2"><image width="64" height="64" source="tiles/mushroom-queen.svg"/></tile>
 <tile id="3"><image width="64" height="64" source="tiles/mushroom-mother.svg"/></tile>
 <tile id="4"><image width="64" height="64" source="tiles/bat-king.svg"/></tile>
 <tile id="5"><image width="64" height="64" source="tiles/golem-amber.svg"/></tile>
 <tile id="6"><image width="64" height="64" source="tiles/beetle-ember.svg"/></tile>
 <tile id="7"><image width="64" height="64" source="tiles/titan.svg"/></tile>
 <tile id="8"><image width="64" height="64" source="tiles/lizard-warlord.svg"/></tile>
 <tile id="9"><image width="64" height="64" source="tiles/vulture.svg"/></tile>
 <tile id="10"><image width="64" height="64" source="tiles/scorpion-queen.svg"/></tile>
 <tile id="11"><image width="64" height="64" source="tiles/cactus-king.svg"/></tile>
 <tile id="12"><image width="64" height="64" source="tiles/frostmole-king.svg"/></tile>
 <tile id="13"><image width="64" height="64" source="tiles/imp-chief.svg"/></tile>
 <tile id="14"><image width="64" height="64" source="tiles/slime-mother.svg"/></tile>
 <tile id="15"><image width="64" height="64" source="tiles/frostmole-warden.svg"/></tile>
 <tile id="16"><image width="64" height="64" source="tiles/treant.svg"/></tile>
 <tile id="17"><image width="64" height="64" source="tiles/sporepod-bog.svg"/></tile>
 <tile id="18"><image width="64" height="64" source="tiles/druid-mother.svg"/></tile>
 <tile id="19"><image width="64" height="64" source="tiles/sporepod-king.svg"/></tile>
 <tile id="20"><image width="64" height="64" source="tiles/boar-thorn.svg"/></tile>
 <tile id="21"><image width="64" height="64" source="tiles/smith-anvil.svg"/></tile>
 <tile id="22"><image width="64" height="64" source="tiles/smith-slag.svg"/></tile>
 <tile id="23"><image width="64" height="64" source="tiles/shaman-brute.svg"/></tile>
 <tile id="24"><image width="64" height="64" source="tiles/turret-crucible.svg"/></tile>
 <tile id="25"><image width="64" height="64" source="tiles/hound-master.svg"/></tile>
 <tile id="26"><image width="64" height="64" source="tiles/caller-herald.svg"/></tile>
 <tile id="27"><image width="64" height="64" source="tiles/keeper.svg"/></tile>
 <tile id="28"><image width="64" height="64" source="tiles/knight-warden.svg"/></tile>
 <tile id="29"><image width="64" height="64" source="tiles/knight-champion.svg"/></tile>
</tileset>
