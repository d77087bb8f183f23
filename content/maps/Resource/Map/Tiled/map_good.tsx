<?xml version="1.0" encoding="UTF-8"?>
<tileset version="1.2" name="map_good" tilewidth="64" tileheight="64" tilecount="3" columns="0">
 <terraintypes>
  <terrain name="1001" tile="1"/>
  <terrain name="1006" tile="2"/>
  <terrain name="9001" tile="3"/>
 </terraintypes>
 <tile id="0"><image width="64" height="64" source="tiles/stone.svg"/></tile>
 <tile id="1"><image width="64" height="64" source="tiles/water.svg"/></tile>
 <tile id="2"><image width="64" height="64" source="tiles/event.svg"/></tile>
</tileset>
