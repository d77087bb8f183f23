<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.2" name="map_monster" tilewidth="64" tileheight="64" tilecount="14" columns="0">
 <terraintypes>
  <terrain name="100101" tile="101"/>
  <terrain name="100102" tile="102"/>
  <terrain name="100103" tile="103"/>
  <terrain name="101101" tile="104"/>
  <terrain name="101102" tile="105"/>
  <terrain name="101103" tile="106"/>
  <terrain name="101104" tile="107"/>
  <terrain name="101105" tile="108"/>
  <terrain name="101106" tile="109"/>
  <terrain name="101107" tile="110"/>
  <terrain name="101108" tile="111"/>
  <terrain name="101109" tile="112"/>
  <terrain name="101110" tile="113"/>
  <terrain name="101111" tile="114"/>
 </terraintypes>
 <tile id="0"><image width="64" height="64" source="tiles/mushroom.svg"/></tile>
 <tile id="1"><image width="64" height="64" source="tiles/cap.svg"/></tile>
 <tile id="2"><image width="64" height="64" source="tiles/mushroom-gold.svg"/></tile>
 <tile id="3"><image width="64" height="64" source="tiles/bat.svg"/></tile>
 <tile id="4"><image width="64" height="64" source="tiles/beetle.svg"/></tile>
 <tile id="5"><image width="64" height="64" source="tiles/beetle-green.svg"/></tile>
 <tile id="6"><image width="64" height="64" source="tiles/bat-night.svg"/></tile>
 <tile id="7"><image width="64" height="64" source="tiles/bat-ghost.svg"/></tile>
 <tile id="8"><image width="64" height="64" source="tiles/beetle-big.svg"/></tile>
 <tile id="9"><image width="64" height="64" source="tiles/mushroom-gold-turret.svg"/></tile>
 <tile id="10"><image width="64" height="64" source="tiles/beetle-blue.svg"/></tile>
 <tile id="11"><image width="64" height="64" source="tiles/beetle-small.svg"/></tile>
 <tile id="12"><image width="64" height="64" source="tiles/bat-ember.svg"/></tile>
 <tile id="13"><image width="64" height="64" source="tiles/golem-small.svg"/></tile>
</tileset>
